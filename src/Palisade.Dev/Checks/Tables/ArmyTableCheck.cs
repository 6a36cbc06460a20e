/*
 * Checks that the soldier, bullet, player-level, dragon and hero tables agree with the numbers and
 * links the game counts on. Rules returns the methods as actions, and each of them walks loaded
 * rows and passes a condition, with the sentence that must hold, to helpers of TableCheck. Ladder
 * fixes the order of the soldier ids, and Offers leans on that order when it compares ids in place
 * of levels. Weapons follows soldiers to their bullets, and Heroes follows heroes to their skills.
 */
using static Palisade.Game.Table.SoldierAnimatorType;

namespace Palisade.Dev;

/// <summary>The rules of the soldier, bullet, player-level, dragon and hero tables.</summary>
public sealed class ArmyTableCheck : TableCheck
{
    // A new player's 800 gold must stay above the price of two soldiers, the second at 1.2 times the first.
    private const int HighestFirstPrice = 363;

    private static SoldierAttributeTable Soldiers => Tables.SoldierAttributeTable;

    /// <summary>
    /// The list holds the methods themselves, so building it checks nothing yet. A new rule method
    /// must be added here, as nothing else in the class calls one.
    /// </summary>
    protected override IEnumerable<Action> Rules() => [Ladder, Offers, Weapons, PlayerLevels, Dragons, Heroes];

    private static void Ladder()
    {
        var ids = Ids(200000, TopLevel).ToList();
        // The row to point at is the first whose id differs from the id expected at its position.
        // A surplus row at the end is compared with null and so is found; when rows are missing
        // from the end there is none to point at.
        Need(Soldiers.Rows, Soldiers.Rows.Select(row => row.Id).SequenceEqual(ids), $"the ids are 200000 to {ids[^1]}, in order",
            at: Soldiers.Rows.Where((row, index) => row.Id != ids.ElementAtOrDefault(index)).FirstOrDefault());
        // At 363 the two soldiers cost 363 + 435.6 = 798.6, just under 800; at 364 they would cost
        // 800.8.
        Need(Soldiers.Rows[0], Amount(Soldiers.Rows[0].FoodPrice) <= HighestFirstPrice,
            $"the price is at most {HighestFirstPrice}");
        foreach (var (index, row) in Soldiers.Rows.Index())
        {
            // The index starts at 0, so the row 200000 has Level 1, 200001 has Level 2, and so on.
            Need(row, row.Level == index + 1, "Level follows the id");
            Need(row, Amount(row.FoodPrice) > 0, "FoodPrice is a whole number above 0");
            Need(row, IsDigits(row.ProduceFood), "ProduceFood is a whole number");
            Need(row, IsDigits(row.BonusGold), "BonusGold is a whole number");
            AboveZero(row, ("HP", row.HP), ("Power", row.Power), ("SkillPower", row.SkillPower), ("WorkSpeed", row.WorkSpeed),
                ("DiamondPrice", row.DiamondPrice), ("RankATKAddition", row.RankATKAddition),
                ("RankHPAddition", row.RankHPAddition));
            Texts(row, row.NameKey);
        }
    }

    private static void Offers()
    {
        foreach (var row in Soldiers.Rows)
        {
            Need(row, row.Free.Count > 0, "Free is not empty");
            // Zip pairs each piece with the one before it, and the prepended "0" stands before the
            // first. The pair ("0", "0") thus appears both when Free starts with "0" and when two
            // zeros are adjacent: 200001, 0, 0 fails on its last pair.
            Need(row, !row.Free.Prepend("0").Zip(row.Free).Contains(("0", "0")), "each \"0\" in Free follows a soldier");
            string[] offered = [.. row.Free.Where(id => id != "0"), row.Paradrop, row.Purchase, row.Advertising];
            Refers(row, Soldiers, offered);
            // Ids rise by one with the level, so comparing them as numbers compares levels.
            Need(row, offered.All(id => Amount(id) <= Amount(row.Id)), "no soldier is offered above the row's own level");
            // The row of level 6 is 200005, so its Purchase is at most 200001, the soldier of
            // level 2. Levels 1 to 5 pass through the first condition.
            Need(row, row.Level < 6 || Amount(row.Purchase) <= Amount(row.Id) - 4,
                "from level 6, Purchase is 4 or more levels lower");
        }
    }

    private static void Weapons()
    {
        foreach (var row in Soldiers.Rows)
        {
            var shoots = row.WeaponType is Arrow or Javelin or FireGun or Magic;
            Need(row, shoots || row.WeaponType is SwordShield or Axe or BigHammer or BigSword, "WeaponType is 0 to 7");
            Need(row, row.AttackType == (shoots ? AttackType.Shoot : AttackType.CloseAttack), "AttackType suits the weapon");
            Refers(row, Tables.BulletTable, row.BulletId);
            // A melee soldier's bullet only has to exist, so its contents are not looked at. A
            // shooter whose bullet is missing also stops here, since the reference rule above
            // covers that and there is no row to read.
            if (!shoots || !Tables.BulletTable.Table.TryGetValue(row.BulletId, out var bullet)) continue;

            Need(bullet, bullet.NormalSource != "", "a bullet that is shot has NormalSource filled");
            Need(bullet, bullet.SpecialSource != "", "a bullet that is shot has SpecialSource filled");
            AboveZero(bullet, ("BulletSpeed", bullet.BulletSpeed));
            Need(bullet, bullet.HitDelayTime < 3, "HitDelayTime is below 3");
        }
    }

    private static void PlayerLevels()
    {
        var rows = Tables.CharacterTable.Rows;
        Need(rows, rows.Select(row => row.Level).SequenceEqual(Enumerable.Range(1, CharacterTable.MaxLevel)),
            $"the levels are 1 to {CharacterTable.MaxLevel}, in order",
            at: rows.Where((row, index) => row.Level != index + 1).FirstOrDefault());
        // Rows that open nothing hold 0 and are dropped. The rest, sorted, must be exactly 5, 6,
        // 7, 8, 9, 10, 11, so a repeated or missing slot fails, while the level that opens a slot
        // is free.
        Need(rows, rows.Select(row => row.Unlock).Where(slot => slot != 0).Order().SequenceEqual(Enumerable.Range(5, 7)),
            "each of the slots 5 to 11 is opened once");
        foreach (var row in rows)
        {
            AboveZero(row, ("Exp", row.Exp));
            Need(row, IsDigits(row.RewardFood), "RewardFood is a whole number");
        }
    }

    private static void Dragons()
    {
        NeedRows(Tables.DragonTable, "200001", "200002");
        foreach (var (index, row) in Tables.DragonTable.Rows.Index())
        {
            Need(row, row.Name.Count == 3, $"Name has three texts (it has {row.Name.Count})");
            Need(row, row.IconId.Count == 2, $"IconId has two pictures (it has {row.IconId.Count})");
            Need(row, row.ModelId.Count == 3, $"ModelId has three models, egg, baby and dragon (it has {row.ModelId.Count})");
            // The pattern matches a list of exactly three pieces, so a wrong count is told once,
            // by the rule above, and the names are then left alone.
            if (row.ModelId is [var egg, _, var adult])
            {
                Need(row, egg.Contains("DragonEgg", StringComparison.Ordinal), "the first ModelId is a DragonEgg");
                // The number comes from the row's position: the first dragon needs DragonAdult_00
                // and the second DragonAdult_01, so reordering rows breaks this.
                Need(row, adult == $"DragonAdult_0{index}", $"the third ModelId is this dragon's DragonAdult_0{index}");
            }

            AboveZero(row, ("HatchTime", row.HatchTime));
            Need(row, row.SkillCD >= 10, "SkillCD is at least 10");
            Need(row, Amount(row.PropNum) > 0 && Amount(row.PropNum) <= long.MaxValue,
                "PropNum is a whole number from 1 to 9223372036854775807");
            AboveZero(row, ("ArmDamge", row.ArmDamge), ("BigArmDamge", row.BigArmDamge), ("BossDamge", row.BossDamge));
            Need(row, index > 0 || row.SkillNeed <= 300, "the tutorial's 300 food pays for the first dragon's skill");
            Texts(row, [.. row.Name, row.SkillDescription]);
        }
    }

    private static void Heroes()
    {
        NeedRows(Tables.HeroTable, "10001");
        foreach (var row in Tables.HeroSkillTable.Rows)
        {
            Need(row, row.SkillType is >= 0 and <= 3, "SkillType is 0 to 3");
            AboveZero(row, ("MaxLevel", row.MaxLevel));
            Need(row, row.DebrisType is >= PropEnum.Skill1 and <= PropEnum.Skill4, "DebrisType is one of the four skill pieces");
            Texts(row, row.SkillName, row.SkillText);
        }

        foreach (var row in Tables.HeroTable.Rows)
        {
            Refers(row, Tables.HeroSkillTable, row.Skill);
            var kinds = row.Skill.Select(id => Tables.HeroSkillTable[id].SkillType).ToList();
            // SkillType is held to 0 to 3 above, so four different values mean one of each. Kinds
            // 0, 1, 1, 3 have the right count but only three different values, and fail.
            Need(row, kinds.Count == 4 && kinds.Distinct().Count() == 4, "a hero has one skill of each of the four kinds");
        }
    }
}
