/*
 * Looks up the names in table rows among the game's bundles, textures, object templates and
 * animation keys, and logs an error at the row for each one that is absent. Each group walks some
 * tables and hands their names to InBundle, Pictures or EventKey, which decide where a name must
 * exist. The base class runs the groups on both modes' tables.
 */
namespace Palisade.Dev;

/// <summary>Every model, effect, icon, sound and event key that a table names exists.</summary>
public sealed class TableNamesCheck : TableCheck
{
    protected override IEnumerable<Action> Rules() => [Soldiers, Enemies, Companions, Economy, Stages, Sounds];

    private static ContentLibrary Content => Host.Current.Content;

    private static void Soldiers()
    {
        foreach (var row in Tables.SoldierAttributeTable.Rows)
        {
            InBundle(row, "soldier", row.Model);
            InBundle(row, "unit", [.. row.GunFireEffect, row.SpecialEffect]);

            // A bullet that is not there is told by the reference check.
            if (Tables.BulletTable.Table.GetValueOrDefault(row.BulletId) is { } bullet)
            {
                // Faults are reported at the bullet's row, which holds the names, and not at the
                // soldier's.
                InBundle(bullet, "unit", bullet.NormalSource, bullet.SpecialSource);
                // The bundle depends on the soldier who fires, so a bullet used by both shooters
                // and others needs its hit effect in both bundles.
                InBundle(bullet, row.AttackType == AttackType.Shoot ? "unit" : "effect", bullet.HitEffect);
            }

            if (row.WeaponType == SoldierAnimatorType.Javelin) InBundle(row, "unit", $"{row.Model}_attack1_Special_Righthand");
            Pictures(row, "UI", row.IconColor);
            Pictures(row, "Image", row.IconAnyColor, row.IconSilhouette);
            EventKey(row, row.AniEvents);
        }
    }

    private static void Enemies()
    {
        foreach (var row in Tables.ZombieModelTable.Rows)
        {
            InBundle(row, "zombie", row.Id);
            InBundle(row, "effect", row.DeathEffect);
            // Only a model with the boss role and at least one more needs this entry; a model that
            // is solely a boss does not.
            if (row.Type.Count > 1 && row.Type.Contains(ZombieModelTable.BossRole)) InBundle(row, "zombie", $"{row.Id}_BossTex");
            EventKey(row, row.Id);
        }
    }

    private static void Companions()
    {
        foreach (var row in Tables.HeroSkillTable.Rows) Pictures(row, "UI", row.IconId);
        foreach (var row in Tables.DragonTable.Rows)
        {
            InBundle(row, "soldier", row.ModelId);
            Pictures(row, "Zombie", [.. row.IconId, row.SkillIconId]);
        }
    }

    private static void Economy()
    {
        foreach (var row in Tables.DiamondShopTable.Rows) Pictures(row, "Image", row.Icon);
        // Rows that share an icon are checked once, so a missing picture is reported only at the
        // first of them.
        foreach (var row in Tables.NewScienceTable.Rows.DistinctBy(row => row.Icon)) Pictures(row, "Image", row.Icon);
    }

    private static void Stages()
    {
        foreach (var row in Tables.RankLevelTable.Rows) Pictures(row, "Image", row.Icons);
        foreach (var row in Tables.RankSoldierAttrTable.Rows)
        {
            // Icons are looked up for levels 1 and 2 only; higher rows may name one that does not
            // exist.
            if (row.Level <= 2) Pictures(row, "RankMain", row.SoldierIcon);
            if (row.AttackType == AttackType.Shoot)
            {
                InBundle(row, "rank", $"rank_{row.EventKey}_attack0", $"rank_{row.EventKey}_attack1");
            }
            EventKey(row, row.EventKey);
        }
    }

    private static void Sounds()
    {
        foreach (var row in Tables.MusicTable.Rows)
        {
            InBundle(row, "sound", row.EName);
            // Without a clip there is no length to compare; the missing name itself is left to
            // InBundle.
            if (Assets.Current.Find<AudioClip>(row.EName) is not { } clip) continue;

            // The tolerance allows for rounding to two decimals: for a clip of 1.234 s, 1.23
            // passes and 1.24 fails.
            Need(row, Math.Abs(row.Time - clip.Length) < 0.005f, $"Time is the sound's length, {clip.Length}");
        }
    }

    private static void InBundle(TableRow row, string bundle, params IEnumerable<string> names)
    {
        // The set is cached under the bundle's name, so the bundle is not listed again for each
        // row.
        var held = Content.Cached($"names/{bundle}", () => Content.Bundle(bundle).Select(entry => entry.Name).ToHashSet());
        // An empty name means that the row uses nothing here, and passes.
        foreach (var name in names.Where(name => name != ""))
        {
            if (!held.Contains(name)) Fault(row, $"names '{name}', which the bundle {bundle} does not hold");
        }
    }

    private static void Pictures(TableRow row, string package, params IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            // Splits at the first underscore only, so "portrait_a_b" asks for the object template
            // "a_b" and ignores the package. Other names are textures within the package. Empty
            // names are not skipped, unlike in InBundle.
            var exists = name.Split('_', 2) is ["portrait" or "silhouette", var template]
                ? Content.Has("objects", template)
                : Content.Has("textures", $"{package}/{name}");
            if (!exists) Fault(row, $"names the picture '{package}/{name}', which does not exist");
        }
    }

    private static void EventKey(TableRow row, string key)
    {
        if (!Tables.AnimatorTimeTable.KeyTable.ContainsKey(key)) Fault(row, $"names the key '{key}', which no row of AnimatorTime has");
    }
}
