/*
 * Builds the content library that the arena tests run on, as a folder of files beside the test
 * binaries. The shipped tables, sounds and layers are copied, except the animator events, for
 * which a small table is written. From the soldier, monster and bullet rows it then generates a
 * YAML cast, with a simple object for the figures and effects those rows name. The folder is
 * loaded only after all files are written, and the result is shared by all tests of the process.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Palisade.Game.Tests.Agents;

/// <summary>The shipped tables and sounds with stand-ins for figures and effects, so that art cannot sway a test.</summary>
internal static class ArenaContent
{
    /// <summary>
    /// The header and the rows under the key SoldierAll. Events, times and parameters are parallel
    /// lists split by "|", so each row needs the same count in all three.
    /// </summary>
    private const string SoldierEvents = """
        Id,EventKey,ClipName,Events,EventTimes,EventParams
        all1,SoldierAll,Thrown,AttackFlyStartEvent|AttackFlyEndEvent,start|end,#|#
        all2,SoldierAll,GetUp,AttackFlyEndEvent1,end,#
        all3,SoldierAll,Win,WinEndEvent,end,#
        """;

    /// <summary>
    /// Rows without their first two columns, the id and the event key, which EventRows puts in
    /// front.
    /// </summary>
    private static readonly string[] EventsOfEachSoldier =
    [
        "Attack_0,HoldEffectStart|StartAttack|PlayEvent|AttackTimeDecrease,start|0.4|0.5|end,#|#|0|#",
        "Attack_1,StartSpecialAttack|PlayEvent|SpecialAttackDecrease,0.3|0.5|end,#|0|#",
        "Attack_0_0,StartAttack|HoldEffectStart|PlayEvent,start|0.2|0.8,#|#|0",
        "Attack_0_2,AttackTimeDecrease,end,#",
        "Attack_1_0,StartSpecialAttack,start,#",
        "Attack_1_1,PlayEvent,0.5,0",
        "Attack_1_2,SpecialAttackDecrease,end,#",
    ];

    private static readonly string[] EventsOfEachMonster =
    [
        "Attack_0,StartAttackKind|PlayEvent,0.2|0.5,0|0",
        "Attack_1,StartAttackKind|PlayEvent,0.2|0.5,1|1",
        "Attack_2,StartAttackKind|PlayEvent,0.2|0.5,2|2",
        "Attack_2_2,PlayEvent,0.5,3",
        "BossOut,PlayEvent,0.5,3",
        "BossDown,PlayEvent,0.5,3",
    ];

    /// <summary>
    /// Endings of effect names, joined to each monster's id as in "monster_model_300002_attack2_0".
    /// The two spellings of the special ending make two separate objects.
    /// </summary>
    private static readonly string[] BossEffects =
        ["0", "1", "2", "1_Special", "1_Specail", "2_Specail", "2_0", "2_2"];

    /// <summary>
    /// Lazy runs Build once even when test classes ask in parallel, so no test finds the folder
    /// being deleted or half written.
    /// </summary>
    private static readonly Lazy<ContentLibrary> Built = new(Build);

    public static ContentLibrary Library => Built.Value;

    private static ContentLibrary Build()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "arena");
        // Must come before the first Write: a file left by an earlier run would otherwise be
        // loaded with the new ones.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);

        var shipped = GameBoot.Content;
        var borrowed = shipped.Files("tables", "*").Concat(shipped.Files("sounds", "*")).Append("scenes/layers.yaml");
        // The shipped event tables are left out because arena.csv takes their place in the same
        // folder.
        foreach (var file in borrowed.Where(file => !file.StartsWith("tables/AnimatorTime/", StringComparison.Ordinal)))
            Write(file, shipped.ReadText(file));

        var soldiers = TableSheets.Load<SoldierAttributeInfo>(shipped, nameof(SoldierAttributeInfo)).Data;
        var monsters = TableSheets.Load<ZombieModelInfo>(shipped, nameof(ZombieModelInfo)).Data;
        var bullets = TableSheets.Load<BulletInfo>(shipped, nameof(BulletInfo)).Data;
        Write("arena/field.yaml", File.ReadAllText(SourceBeside("Arena.yaml")));
        Write("arena/cast.yaml", Cast(soldiers, monsters, bullets));
        Write("tables/AnimatorTime/arena.csv", EventRows(soldiers, monsters));
        return ContentLibrary.Load(folder, typeof(GameBoot).Assembly);

        void Write(string file, string text)
        {
            var target = new FileInfo(Path.Combine(folder, file));
            target.Directory?.Create();
            File.WriteAllText(target.FullName, text);
        }
    }

    /// <summary>
    /// The compiler fills in the path of this source file, and ".." then drops its file name, so
    /// the file is read from the source folder, which must exist where the tests run.
    /// </summary>
    private static string SourceBeside(string file, [CallerFilePath] string source = "") => Path.Combine(source, "..", file);

    private static string EventRows(IEnumerable<SoldierAttributeData> soldiers, IEnumerable<ZombieModelData> monsters)
    {
        // Soldiers may share an event key, so keys are made distinct before each is paired with
        // every template row. The first row becomes "0," plus the key plus ",Attack_0,…".
        // Numbering the joined list keeps ids unique across soldiers and monsters.
        var rows = soldiers.Select(row => row.AniEvents).Distinct()
            .SelectMany(key => EventsOfEachSoldier, (key, row) => $"{key},{row}")
            .Concat(monsters.SelectMany(model => EventsOfEachMonster, (model, row) => $"{model.Id},{row}"));
        return string.Join('\n', rows.Select((row, id) => $"{id},{row}").Prepend(SoldierEvents));
    }

    private static string Cast(
        IReadOnlyList<SoldierAttributeData> soldiers, IReadOnlyList<ZombieModelData> monsters, IReadOnlyList<BulletData> bullets)
    {
        var yaml = new StringBuilder("animations:\n");
        // The first soldier with a given event key decides the controller for all that share the
        // key.
        foreach (var row in soldiers.DistinctBy(row => row.AniEvents))
            yaml.AppendLine(CultureInfo.InvariantCulture, $"  {row.AniEvents}: {{ extends: {ControllerOf(row)} }}");

        yaml.AppendLine("objects:");
        foreach (var row in soldiers.DistinctBy(row => row.Model))
            Add("soldier", $"extends: soldier, vars: {{ controller: {row.AniEvents} }}", [row.Model]);
        Add("zombie", "extends: monster", monsters.Select(model => model.Id));
        Add("zombie", "extends: spark", ["GoldPre", "Diamond", "Bottle"]);
        Add("effect", "components: { HTExplosion: { spriteCount: 1, framesPerSecond: 9 } }",
            monsters.Select(row => row.DeathEffect));
        Add("effect", "extends: spark", ["fx_synthesis_01", "fx_hcts_01", "fx_buff_kb", "fx_buff_violent"]);
        // Names are gathered without care for blanks or repeats, since Add drops both.
        Add("unit", "extends: spark",
        [
            "soldier_SpeedUp", "soldier_Transmit_Up", "soldier_Transmit_Dowm1", "soldier_model_200007_attack0_Special_Righthand",
            "monster_model_300002_in", "monster_model_300002_out", "monster_model_303002_Death",
            "Crystal_Trial", "Crystal_Getbuff",
            .. soldiers.SelectMany(row => row.GunFireEffect.Append(row.SpecialEffect)),
            .. soldiers.Select(row => $"{row.Model}_attack1_Special_Righthand"),
            .. bullets.SelectMany(row => new[] { row.NormalSource, row.SpecialSource, row.HitEffect }),
            .. monsters.SelectMany(model => BossEffects, (model, effect) => $"{model.Id}_attack{effect}"),
        ]);
        return yaml.ToString();

        // Writes one object a name: bundle "zombie", body "extends: spark" and name "GoldPre" give
        // "GoldPre: { bundle: zombie, extends: spark }". Repeats are dropped within one call only,
        // so a name passed in two calls would appear twice as a key.
        void Add(string bundle, string body, IEnumerable<string> names)
        {
            foreach (var name in names.Where(name => name != "").Distinct())
                yaml.AppendLine(CultureInfo.InvariantCulture, $"  {name}: {{ bundle: {bundle}, {body} }}");
        }
    }

    /// <summary>
    /// The result is used after "extends:", so each name here must be an animation that the loaded
    /// content defines.
    /// </summary>
    private static string ControllerOf(SoldierAttributeData row) => row.WeaponType switch
    {
        SoldierAnimatorType.Magic => "caster",
        SoldierAnimatorType.FireGun or SoldierAnimatorType.BigSword => "looping_special",
        _ => "single_special",
    };
}
