using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>Short names for the stage mode's services, and the few chores that all of them share.</summary>
public static class StageServices
{
    public static RankBattleService Board => RankBattleService.sharedInstance;
    public static RankSoldierController BoardInput => RankSoldierController.sharedInstance;
    public static RankDataService Progress => RankDataService.sharedInstance;
    public static RankLevelService Flow => RankLevelService.sharedInstance;
    public static RankSoldierService Army => RankSoldierService.sharedInstance;
    public static RankZombieService Horde => RankZombieService.sharedInstance;
    public static RankBulletService Shots => RankBulletService.sharedInstance;
    public static RankBattleValue Bonuses => ScienceDataService.sharedInstance.RankBattleValue;
    /// <summary>The stage HUD; none in the camp and in a run of the stage rules without screens.</summary>
    public static UIRankController? StageHud => UIRankController.Instance;
    public static CameraMoveController? StageCamera => CameraMoveController.Instance;

    /// <summary>A pooled copy of a template that the stage mode cannot do without.</summary>
    public static SceneObject StageObject(string template, AssetsBundles bundle = AssetsBundles.Rank) =>
        Bundles.GetGObjFromPool(template, bundle) ?? throw new InvalidOperationException($"The stage mode lacks {template}.");

    /// <summary>A particle effect that goes back to the pool by itself. It comes switched off.</summary>
    public static SceneObject? StageParticle(string name, float? speed = null) =>
        Particles.GetParticle(name, AssetsBundles.Rank, speed);

    /// <summary>Plays one of the takes of a sound, which are numbered from 1.</summary>
    public static void PlayAnyTake(string sound, int takes, int priority = 1) =>
        Sounds.PlayEffect($"{sound}{RandomHelper.RandomNumber(1, takes + 1)}", 0, priority);

    /// <summary>Plays what a soldier says on an occasion, in a man's or a woman's voice.</summary>
    public static void PlayVoice(RankSoldierAttrData soldier, string occasion, int takes) =>
        PlayAnyTake($"Soldier_{soldier.Voice}_{occasion}", takes);

    /// <summary>A count-down that is dropped, not completed, when the player leaves the scene before it ends.</summary>
    public static void WhileOnStage(float seconds, Action action)
    {
        Clock? clock = null;
        clock = CountDown(seconds, () =>
        {
            if (clock?.time <= 0) action();
        });
    }
}
