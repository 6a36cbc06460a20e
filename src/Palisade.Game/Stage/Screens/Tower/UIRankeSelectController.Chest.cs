/*
 * Takes a chapter off the stored chest list, credits its rewards and runs the pop-up that shows
 * them. A tap on a floor enters through TakeChest; after that, taps on the pop-up go to OpenChest,
 * which first starts the reveal and later closes it. The count in tiems doubles as the page of
 * ChestState, and ShutChest resets it together with isOpen so that the next chest starts afresh.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

// The chests of cleared floors. A chest pays at once; its pop-up then reveals the three rewards one by one.
public sealed partial class UIRankeSelectController
{
    private const float RevealInterval = 0.3f;
    private const int RewardCount = 3;

    private readonly Stored<List<int>> _chestLayerIndexs = StoredKey.HiddenText(nameof(ChestLayerIndexs)).AsJson<List<int>>();

    /// <summary>The rewards revealed so far.</summary>
    private int tiems;

    /// <summary>The chest is shut and can be opened.</summary>
    private bool isOpen = true;

    /// <summary>The chapters whose floor holds a chest.</summary>
    public List<int> ChestLayerIndexs => _chestLayerIndexs.Value;

    private View _chestCom => mainView.Nested(WindowService.DEFINE_Chest);
    private PageController ChestState => _chestCom.Controller("state");
    private Button _chestGoldButton => _chestCom.Button("n12");
    private Button _chestDiamondButton => _chestCom.Button("n13");
    private Button _chestSlaveButton => _chestCom.Button("n14");
    private Transition ChestShoW => mainView.Transition("t0");
    private Transition InitAnimation => _chestCom.Transition("Init");

    /// <summary>Takes the chest of a chapter, and tells whether there was one.</summary>
    public bool TakeChest(int chapter, RankLevelData rewards)
    {
        // The shortened list is saved before anything is paid, so a second tap on the same floor
        // finds no chapter to remove and pays nothing.
        if (!ChestLayerIndexs.Remove(chapter)) return false;

        _chestLayerIndexs.Save();
        ShowChestCom(rewards);
        return true;
    }

    private void ShowChestCom(RankLevelData rewards)
    {
        Sounds.PlayEffect(SoundName.open_boxs);
        var gold = Player.CountTenGold((int)rewards.Levelgold.ToBigInteger());
        _chestSlaveButton.Text = StringHelper.SetNum(rewards.Levelslave);
        _chestDiamondButton.Text = StringHelper.SetNum(rewards.Levelgem);
        _chestGoldButton.Text = StringHelper.SetNum(gold);
        Wallet.AddSlaveNum((int)rewards.Levelslave.ToBigInteger());
        Wallet.Gem += rewards.Levelgem;
        // The gold is credited here with isUpdate false; OpenChest raises GoldChange when the
        // player opens the chest.
        Wallet.AddGold(gold, isUpdate: false);
        ChestState.Page = 0;
        ChestShoW.Play(() => InitAnimation.Play());
    }

    private void OpenChest()
    {
        // From the second reward on, a tap closes the pop-up without waiting for the third; the
        // IsPlaying test keeps further taps from restarting the closing.
        if (tiems > 1)
        {
            if (!ChestShoW.IsPlaying) ChestShoW.PlayBackwards(ShutChest);
            return;
        }

        if (!isOpen) return;

        CustomEventType.GoldChange.Raise();
        isOpen = false;
        _chestCom.Play("Open", () =>
        {
            ChestState.Page = ++tiems;
            // The Open animation shows reward 1; ticks every 0.3 s over 0.6 s then bring rewards 2
            // and 3.
            TimerService.sharedInstance.Decrease(RevealInterval * (RewardCount - 1), null, RevealInterval, RevealNext);
        });
    }

    private void RevealNext()
    {
        // A tick that arrives after ShutChest finds isOpen set and must not count up again.
        if (isOpen || tiems >= RewardCount) return;

        Sounds.PlayEffect(SoundName.open_boxs1);
        tiems++;
        _chestCom.Play("Pop", () => ChestState.Page = tiems);
    }

    private void ShutChest()
    {
        _chestCom.Play("End");
        ChestState.Page = tiems = 0;
        isOpen = true;
    }
}
