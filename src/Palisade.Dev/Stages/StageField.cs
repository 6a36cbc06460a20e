namespace Palisade.Dev;

/// <summary>The stage scene with its services running, but with no camp before it and no HUD over it.</summary>
public sealed class StageField
{
    /// <param name="host">A new host, with the player's state and tables as the fight should find them.</param>
    public StageField(Host host)
    {
        Host = host;
        AnimatorEventService.SupplyInstancedEvents();
        foreach (var bundle in Enum.GetValues<AssetsBundles>().Except(Unused)) ResourcesService.sharedInstance.LoadBundle(bundle);
        host.Start(GameController.RankSceneName);
        new SceneObject(nameof(Stepper)).Add<Stepper>();
        RankBattleService.sharedInstance.Init();
        CameraMoveController.Instance?.Init();
        TimerService.sharedInstance.Increase(0, 1, ParticleService.sharedInstance.Update);
    }

    public Host Host { get; }

    private static AssetsBundles[] Unused => [AssetsBundles.Animmaps, AssetsBundles.ScriptObject];

    /// <summary>
    /// Plays until the condition holds or the time is up, and says which. An error line in the log is a failure.
    /// </summary>
    public bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        for (var frames = seconds / FrameClock.NominalFrame; !condition(); frames--)
        {
            if (frames <= 0) return false;

            Host.Advance();
            if (Host.Log.Problems.Count > 0) throw new PlayException(string.Join('\n', Host.Log.TakeProblems()));
        }

        return true;
    }

    public void Wait(double seconds) => TryWaitUntil(() => false, seconds);

    /// <summary>Starts the fight as the start button does, without the banner.</summary>
    public void StartFight()
    {
        var science = ScienceDataService.sharedInstance;
        science.CountRankBattleValue();
        var bonuses = science.RankBattleValue;
        Wait(RankSoldierService.sharedInstance.Reinforce(bonuses.ReinforceLevel, bonuses.ReinforceNum) + 0.2);
        RankLevelService.sharedInstance.StartLevel();
    }

    /// <summary>Lets a fight run to its end, and tells whether the soldiers won.</summary>
    public bool FightOut(double patience = 120) => TryWaitUntil(() => !RankBattleService.sharedInstance.IsFighting, patience)
        ? !RankLevelService.sharedInstance.IsLose
        : throw new PlayException($"Stage {RankLevelService.sharedInstance.RankLevelData.LevelNum} stalls: {Survivors}");

    private static string Survivors => string.Join(", ",
        RankSoldierService.sharedInstance.RankSoldierAis.Concat<RankSoldierAiBase>(RankZombieService.sharedInstance.RankZombieAis)
            .Select(unit => $"{unit.Self.Name} at {unit.Position}"));

    private sealed class Stepper : Component
    {
        protected override void OnFixedStep()
        {
            TimerService.sharedInstance.Update();
            RankBattleService.sharedInstance.Update();
        }
    }
}
