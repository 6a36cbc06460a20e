using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// What the HUD listens to, and the pop-ups that it opens in answer.
public sealed partial class UIMainPanelController
{
    private int time;

    /// <summary>Asks for the new-soldier pop-up on the next frame, showing <see cref="soldierItemData"/>.</summary>
    public bool isOpenSoldierNew { get; set; }

    public SoldierAttributeData? soldierItemData { get; set; }

    private static void OffLine()
    {
        if (!Player.offEarning || Roster.OfflineEarnings() <= 0 || !Tutorial.isCompleted) return;

        // A panel that is still up gets no second Show, and would go on offering the earlier absence.
        var isOpen = Windows.IsVisibleWindow<UIOffLineController>();
        OpenPanel<UIOffLineController>(WindowService.DEFINE_OFFLINE, canOverlap: true, panel =>
        {
            if (isOpen) panel.DataInit();
        });
    }

    private static void EnergyRefresh(CustomEventArgs args) => Buffs.GetEnergyRate();

    // Registered with the rest, these four take no step: the level number is written where the level changes, and the
    // events that open the energy, discard and tap features ask nothing of the HUD.
    private static void UpdateLevelText(CustomEventArgs args)
    {
    }

    private static void OnEnergyOpen(CustomEventArgs args)
    {
    }

    private static void OnSoldierDiscard(CustomEventArgs args)
    {
    }

    private static void OnTipClick(CustomEventArgs args)
    {
    }

    private void RegisterEvents()
    {
        var events = EventDispatchService.sharedInstance;
        events.Register(CustomEventType.LevelUp, _ => LevelUp());
        events.Register(CustomEventType.EnergyChange, EnergyRefresh);
        events.Register(CustomEventType.ExperienceChange, _ => ExperienceRefresh());
        events.Register(CustomEventType.GoldChange, _ => MoneyRefresh());
        events.Register(CustomEventType.SoldierAddAndCombile, _ => MoneyAddRefresh());
        events.Register(CustomEventType.SoldierCollectStatusChange, _ => MoneyAddRefresh());
        events.Register(CustomEventType.BufferChange, _ => MoneyAddRefresh());
        events.Register(CustomEventType.SoldierChangeIndex, _ => MoneyAddRefresh());
        events.Register(CustomEventType.SoldierUnlock, SoldierNew);
        events.Register(CustomEventType.AchievementComplete, _ => TaskComplete());
        events.Register(CustomEventType.AchievementAdd, _ => TaskComplete());
        events.Register(CustomEventType.OfflineEarnings, _ => OffLine());
        events.Register(CustomEventType.AirplaneSupply, _ => AirDrop());
        events.Register(CustomEventType.OpenEnergy, OnEnergyOpen);
        events.Register(CustomEventType.OpenFire, OnFireOpen);
        events.Register(CustomEventType.OpenDiscard, OnSoldierDiscard);
        events.Register(CustomEventType.FreeADSoldier, _ => FreeADSoldier());
        events.Register(CustomEventType.WaitZombieWave, _ => OnZombieWait());
        events.Register(CustomEventType.StartZombieWave, _ => OnZombieStart());
        events.Register(CustomEventType.UpdateLevelText, UpdateLevelText);
        events.Register(CustomEventType.SoldierCanDelete, SoldierCanDelete);
        events.Register(CustomEventType.OpenBossAgain, OnBossAgain);
        events.Register(CustomEventType.OpenTipOnclick, OnTipClick);
        events.Register(CustomEventType.ShowGotoBossRemind, _ => FightBossTip());
        events.Register(CustomEventType.DragonHatch, OnDragonHatch);
        events.Register(CustomEventType.UnlockRank, OnUnlockRank);
    }

    private void OnZombieWait() => mainView.Label("Tip_Zombie.txt_Time").Text = TimeHelper.SencondToMins(time--);

    private void OnZombieStart() => mainView.Play("t4");

    private void SoldierNew(CustomEventArgs args)
    {
        IsWait = true;

        // Read now: the pop-up may wait in the queue while the player unlocks a further level.
        var (table, level) = (Tables.SoldierAttributeTable, Player.UnlockLevel);
        OpenPanel<UISoldierFromAD>(WindowService.DEFINE_SOLDIERNEW, canOverlap: false, panel =>
        {
            if (table.GetSoldierDataByLevel(level) is not { } unlocked) return;

            var former = table.GetSoldierDataByLevel(level - 1) ?? unlocked;
            panel.DataInit(former, unlocked, table.GetSoldierDataByLevel(level + 1), 1, args.message);
        });
        SoldierBuyRefresh();
    }

    private void OpenSoldierNew()
    {
        isOpenSoldierNew = false;
        if (soldierItemData is not { } soldier) return;

        OpenPanel<UISoldierNew>(WindowService.DEFINE_SOLDIERGET, canOverlap: true, panel =>
        {
            panel.DataInit(soldier);
            panel.ChangeLanguage(0);
        });
    }
}
