using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>The bootstrap object: it starts the game, switches scenes and advances play on the fixed step.</summary>
public sealed partial class GameController : SingletonComponent<GameController>
{
    /// <summary>Set by the start scene. A controller made on demand carries the switches and starts nothing.</summary>
    public bool StartsGame { get; set; }

    public bool isCleanPlayerPrefs { get; set; } = Switch(nameof(isCleanPlayerPrefs));

    public bool isSkipGuide { get; set; } = Switch(nameof(isSkipGuide));

    /// <summary>Soldiers lose health when they are hit.</summary>
    public bool IsSolderDie { get; set; } = Switch(nameof(IsSolderDie), fallback: true);

    /// <summary>Zombies drop coins, and everything else earns less.</summary>
    public bool IsGold { get; set; } = Switch(nameof(IsGold));

    /// <summary>Numbered levels instead of endless waves.</summary>
    public bool IsLevel { get; set; } = Switch(nameof(IsLevel));

    public bool IsDiamond { get; set; } = Switch(nameof(IsDiamond));

    /// <summary>Focus changes are handled in editor mode too.</summary>
    public bool HomeInOut { get; set; } = Switch(nameof(HomeInOut));

    /// <summary>There is no cloud copy without a folder to keep it in.</summary>
    public bool IsUseCloud { get; set; } = Switch(nameof(IsUseCloud)) && Host.Current.Settings.Text(CloudFolder.Setting) != "";

    /// <summary>The fixed-point factor on the income from collecting.</summary>
    public int WorkEarnTemp => IsGold ? (int)(Define.BigIntegerFactor * 0.4f) : Define.BigIntegerFactor;

    /// <summary>The fixed-point factor on the gold of a killed zombie.</summary>
    public int ZombieEarnTemp => IsGold ? (int)(Define.BigIntegerFactor * 0.6f) : Define.BigIntegerFactor;

    /// <summary>The idle scene has loaded at least once.</summary>
    public bool isInit { get; private set; }

    public SceneName CurSceneName { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!StartsGame) return;

        SetUpDisplay();
        if (Define.IsEditorMode) ApplyEditorSwitches();
        Player.FirstLoginTime = TimeHelper.ClintNowWithCheckout();
        Host.Current.Store.Saving += Player.SaveCounters;

        // Without the cloud the restore question stays open, so that a game in a folder named later is offered, not wiped.
        if (IsUseCloud) CloudSaveService.sharedInstance.Initialize();
    }

    protected override void OnStart()
    {
        if (!StartsGame) return;

        Tables.Init();
        AnimatorEventService.SupplyInstancedEvents();
        IntoIdleScene();
        Object.IsPersistent = true;
    }

    protected override void OnFixedStep()
    {
        if (!isInit) return;

        TimerService.sharedInstance.Update();
        if (CurSceneName == SceneName.IdleScene) Battlefield.Update();
        else if (CurSceneName == SceneName.RankScene) RankBattleService.sharedInstance.Update();
    }

    private static bool Switch(string name, bool fallback = false) =>
        Host.Current.Settings is var settings && settings.Has(name) ? settings.Bool(name) : fallback;

    private void SetUpDisplay()
    {
        Host.Clock.TargetFrameRate = Define.Frame;
        var display = Host.Require<IDisplay>();
        display.KeepAwake();
        display.RequestFullScreen();
        if (!Define.IsAndroid || Define.performance() > 2) return;

        var scale = Define.performance() == 1 ? 0.7f : 0.8f;
        display.RequestResolution((int)(Screen.Width * scale), (int)(Screen.Height * scale));
    }

    private void ApplyEditorSwitches()
    {
        if (isCleanPlayerPrefs)
        {
            Host.Store.DeleteAll();
            Host.Store.Flush();
        }

        if (isSkipGuide) Host.Store.SetInt("GuideIsCompleted", 1);
    }
}
