using static Palisade.Game.Table.SoldierAnimatorType;

namespace Palisade.Dev;

/// <summary>The rules of the soldier, bullet, player-level, dragon and hero tables.</summary>
public sealed class ArmyTableCheck : TableCheck
{
    // A new player's 800 gold must stay above the price of two soldiers, the second at 1.2 times the first.
    private const int HighestFirstPrice = 363;

    private static SoldierAttributeTable Soldiers => Tables.SoldierAttributeTable;

    protected override IEnumerable<Action> Rules() => [Ladder, Offers, Weapons, PlayerLevels, Dragons, Heroes];

    private static void Ladder()
    {
        var ids = Ids(200000, TopLevel).ToList();
        Need(Soldiers.Rows, Soldiers.Rows.Select(row => row.Id).SequenceEqual(ids), $"the ids are 200000 to {ids[^1]}, in order",
            at: Soldiers.Rows.Where((row, index) => row.Id != ids.ElementAtOrDefault(index)).FirstOrDefault());
        Need(Soldiers.Rows[0], Amount(Soldiers.Rows[0].FoodPrice) <= HighestFirstPrice,
            $"the price is at most {HighestFirstPrice}");
        foreach (var (index, row) in Soldiers.Rows.Index())
        {
            Need(row, row.Level == index + 1, "Level follows the id");
            Need(row, Amount(row.FoodPrice) > 0 && IsDigits(row.ProduceFood) && IsDigits(row.BonusGold),
                "FoodPrice is a whole number above 0, and ProduceFood and BonusGold are whole numbers");
            Need(row, row.HP > 0 && row.Power > 0 && row.SkillPower > 0 && row.WorkSpeed > 0 && row.DiamondPrice > 0,
                "HP, Power, SkillPower, WorkSpeed and DiamondPrice are above 0");
            Need(row, row.RankATKAddition > 0 && row.RankHPAddition > 0, "RankATKAddition and RankHPAddition are above 0");
            Texts(row, row.NameKey);
        }
    }

    private static void Offers()
    {
        foreach (var row in Soldiers.Rows)
        {
            Need(row, row.Free.Count > 0 && !row.Free.Prepend("0").Zip(row.Free).Contains(("0", "0")),
                "Free is not empty, and each \"0\" in it follows a soldier");
            string[] offered = [.. row.Free.Where(id => id != "0"), row.Paradrop, row.Purchase, row.Advertising];
            Refers(row, Soldiers, offered);
            Need(row, offered.All(id => Amount(id) <= Amount(row.Id)), "no soldier is offered above the row's own level");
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
            if (!shoots || !Tables.BulletTable.Table.TryGetValue(row.BulletId, out var bullet)) continue;

            Need(bullet, bullet.NormalSource != "" && bullet.SpecialSource != "" && bullet.BulletSpeed > 0
                && bullet.HitDelayTime < 3,
                "NormalSource and SpecialSource are filled, BulletSpeed is above 0 and HitDelayTime below 3");
        }
    }

    private static void PlayerLevels()
    {
        var rows = Tables.CharacterTable.Rows;
        Need(rows, rows.Select(row => row.Level).SequenceEqual(Enumerable.Range(1, CharacterTable.MaxLevel)),
            "levels are 1 to 50");
        Need(rows, rows.Select(row => row.Unlock).Where(slot => slot != 0).Order().SequenceEqual(Enumerable.Range(5, 7)),
            "each of the slots 5 to 11 is opened once");
        foreach (var row in rows)
        {
            Need(row, row.Exp > 0 && IsDigits(row.RewardFood), "Exp is above 0 and RewardFood a whole number");
        }
    }

    private static void Dragons()
    {
        NeedRows(Tables.DragonTable, "200001", "200002");
        foreach (var (index, row) in Tables.DragonTable.Rows.Index())
        {
            Need(row, row.Name.Count == 3 && row.IconId.Count == 2, "Name has three texts and IconId two pictures");
            Need(row, row.ModelId is [var egg, _, var adult] && egg.Contains("DragonEgg") && adult == $"DragonAdult_0{index}",
                "ModelId is a DragonEgg, a baby and the dragon's DragonAdult");
            Need(row, row.HatchTime > 0 && row.SkillCD >= 10 && Amount(row.PropNum) > 0 && Amount(row.PropNum) <= long.MaxValue,
                "HatchTime is above 0, SkillCD at least 10, and PropNum a whole number from 1 to 9223372036854775807");
            Need(row, row.ArmDamge > 0 && row.BigArmDamge > 0 && row.BossDamge > 0,
                "ArmDamge, BigArmDamge and BossDamge are above 0");
            Need(row, index > 0 || row.SkillNeed <= 300, "the tutorial's 300 food pays for the first dragon's skill");
            Texts(row, [.. row.Name, row.SkillDescription]);
        }
    }

    private static void Heroes()
    {
        NeedRows(Tables.HeroTable, "10001");
        foreach (var row in Tables.HeroSkillTable.Rows)
        {
            Need(row, row.SkillType is >= 0 and <= 3 && row.MaxLevel > 0
                && row.DebrisType is >= PropEnum.Skill1 and <= PropEnum.Skill4,
                "SkillType is 0 to 3, MaxLevel above 0, and DebrisType one of the four skill pieces");
            Texts(row, row.SkillName, row.SkillText);
        }

        foreach (var row in Tables.HeroTable.Rows)
        {
            Refers(row, Tables.HeroSkillTable, row.Skill);
            var kinds = row.Skill.Select(id => Tables.HeroSkillTable[id].SkillType).ToList();
            Need(row, kinds.Count == 4 && kinds.Distinct().Count() == 4, "a hero has one skill of each of the four kinds");
        }
    }
}
