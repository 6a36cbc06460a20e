/*
 * Gives the stage tests a booted host, short names for the game's shared services, and helpers
 * that set up soldiers, enemies and fights. The constructor boots the host, while the field is
 * built on first use, so saves and tables can be changed in between. The usual order is
 * StageSaves, then Oppose, then Enter, then StartFight or Spar. Restart ends the run and boots
 * another from the same options.
 */
namespace Palisade.Game.Tests.Stage;

/// <summary>A run with the shipped content, in which a test writes a save and then enters the stage field.</summary>
public abstract class StageTest : IDisposable
{
    protected const string Sword = "100000", Sword2 = "100001", Archer = "101000";
    protected const string Sword5 = "100004", Archer5 = "101004", Greatsword5 = "102004", Mage5 = "103004";
    protected const string Shambler = "monster_model_300000";

    /// <summary>
    /// Kept for the whole test, so that the host booted by Restart gets the same options as the
    /// first one.
    /// </summary>
    private readonly HostOptions _options = GameBoot.Options;
    private StageField? _field;

    protected StageTest() => Run = Boot();

    protected Host Run { get; private set; }
    /// <summary>
    /// Built on first use and bound to the Run of that moment; Restart clears it so that the next
    /// use builds one on the new host.
    /// </summary>
    protected StageField Field => _field ??= new StageField(Run);
    protected static TableService Tables => TableService.sharedInstance;
    protected static RankBattleService Board => RankBattleService.sharedInstance;
    protected static RankDataService Progress => RankDataService.sharedInstance;
    protected static RankLevelService Flow => RankLevelService.sharedInstance;
    protected static RankSoldierController BoardInput => RankSoldierController.sharedInstance;
    protected static RankSoldierService Army => RankSoldierService.sharedInstance;
    protected static RankZombieService Horde => RankZombieService.sharedInstance;
    protected static RankBulletService Shots => RankBulletService.sharedInstance;

    protected static string[] Placements =>
        [.. Progress.RankSoldierInfos.Select(placement => $"{placement.Key}:{placement.Value.SoldierId}").Order()];

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case ends its own host here.
    /// </summary>
    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Services and saved objects should be fetched again afterwards. Boot runs Tables.Init again,
    /// so do not count on tables replaced by Oppose or Grant to outlast this call.
    /// </summary>
    protected void Restart()
    {
        Run.Quit();
        Run.Dispose();
        Run = Boot();
        _field = null;
    }

    /// <summary>Enters the field with these soldiers side by side in the middle of the front row.</summary>
    protected void Enter(params string[] soldiers)
    {
        // Columns go 3, 4, 2 and then the next row: index 0 is cell (0, 3), index 2 is (0, 2),
        // index 3 is (1, 3). The saves are written before Field is touched, so a field not yet
        // built starts with them.
        foreach (var (index, soldier) in soldiers.Index()) StageSaves.Place(soldier, index / 3, 2 + (index + 1) % 3);
        Field.Wait(0.1);
    }

    /// <summary>Makes the current stage a single rank of these enemies. Those that can be bosses are.</summary>
    protected static void Oppose(int target, params string[] models)
    {
        // The layout is that of the current stage, so a test that moves to another stage must do
        // so first.
        var layout = Tables.RankLevelTable[Progress.RankLevel].ZombieLevelDataID;
        // Enemies stand 4 apart from x = 0. A model that the table does not know counts as no
        // boss.
        var rank = models.Select((model, index) => new ZombieTransData
        {
            ModleId = model,
            ZombieLevel = 9,
            Pos = new Vector3(4 * index, 0, 14),
            Rotation = Quaternion.Euler(0, 180, 0),
            IsBoss = Tables.ZombieModelTable.GetData(model)?.Type.Contains(ZombieModelTable.BossRole) == true,
        });
        var formation = new RankLevelZombieData { Id = layout, TargetSoldierNum = target, ZombieData = [.. rank] };
        // The whole table is replaced, so the layouts of other stages are gone from it.
        Tables.RankLevelZombieTable = new(new() { Data = [formation] });
    }

    /// <summary>Starts a fight in which nobody dies unless the test says so.</summary>
    protected void Spar()
    {
        // The fight starts before the units are listed; any that join later keep their own health.
        // Current and maximum health are set alike, so Wounds starts from zero.
        Field.StartFight();
        RankSoldierAiBase[] units = [.. Army.RankSoldierAis, .. Horde.RankZombieAis];
        foreach (var unit in units) unit.CurHealthy = unit.MaxHealthy = 1e9;
    }

    /// <summary>
    /// Fails the test if the condition does not come true within the given seconds.
    /// </summary>
    protected void Until(Func<bool> condition, double seconds = 30) => Assert.True(Field.TryWaitUntil(condition, seconds));

    protected static double Wounds(RankSoldierAiBase unit) => unit.MaxHealthy - unit.CurHealthy;

    /// <summary>Replaces what a science gives, at every level.</summary>
    protected static void Grant(ScienceAdditionType science, float addition, string extra = "")
    {
        // Rows of the science are copied with new values and the others pass through as they are;
        // the table is then swapped whole.
        var rows = Tables.NewScienceTable.Rows
            .Select(row => row.ScienceType == science ? row with { Addition = addition, AdditionExtra = extra } : row);
        Tables.NewScienceTable = new(new() { Data = [.. rows] });
    }

    private Host Boot()
    {
        var host = GameBoot.CreateHost(_options with { Log = new RunLog() });
        Tables.Init();
        return host;
    }
}
