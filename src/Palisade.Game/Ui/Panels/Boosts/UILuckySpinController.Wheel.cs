/*
 * Carries one spin from the draw to the prize. Rot picks the row and sets the angles before the
 * wheel moves, so the animation only plays out a result already fixed. SettlePointer and EndSpin
 * follow as each animation completes, and CheckReward applies the row to the stored pond. EndSpin
 * then branches to PayOut, which empties the pond into the wallet, or to GrowPond, which counts
 * the label up. The flag isRunning spans all of this and keeps a second spin from starting.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// A spin, from the draw to the prize.
public sealed partial class UILuckySpinController
{
    private const int StartingPond = 5;
    private const int PondThatAlwaysPays = 90;
    private const int LuckyWheel = 1;
    private const float SectorDegrees = 45;

    /// <summary>The rows of the sectors, clockwise from the pointer; the first is the jackpot.</summary>
    private static readonly ImmutableArray<string> Sectors = ["700000", "700001", "700002", "700003", "700004", "700005", "700006", "700007"];

    private readonly Stored<int> _gemNums = StoredKey.HiddenInt("Pond", absent: StartingPond);
    private string _rewardId = Sectors[0];
    /// <summary>
    /// The pond as it was before the prize, from which GrowPond starts counting.
    /// </summary>
    private int _lastGemsNums;

    /// <summary>The sector under the pointer.</summary>
    private int ang;

    public bool isRunning { get; private set; }
    public RewardType rewardType { get; private set; }

    private View spin => field ??= mainView.Nested("spin");
    private View image_Bg => field ??= spin.Nested("image_Bg");
    private View[] _sectorViews => field ??= [.. image_Bg.Children.OfType<View>().Where(IsSector)];
    private Widget GemNumsText => field ??= spin.Child("GemNumsText");
    private Widget _showItemGroup => field ??= spin.Child("n20");

    public void Rot()
    {
        if (isRunning) return;

        AchievementDataService.sharedInstance.AddWheelTime(1);
        isRunning = true;
        // From 90 gems on there is no draw: the jackpot row is taken, which keeps the pond from
        // growing much further.
        if (_gemNums.Value >= PondThatAlwaysPays) _rewardId = Sectors[0];
        else Tables.RotaryTable.GetRandomReward(_gemNums.Value, out _rewardId, LuckyWheel);

        var old = ang;
        // A row that is not on the wheel leaves ang as it was, so the wheel makes its full turns
        // and stops where it began.
        if (Sectors.IndexOf(_rewardId) is >= 0 and var sector) ang = sector;
        SetTouchable(false, btn_Buy, btn_Close, btn_AD);

        var (turn, from) = (spin.Transition("t0"), image_Bg.Rotation);
        turn.SetKey("startAng", from);
        turn.SetKey("midAng1", from + 720);
        turn.SetKey("midAng2", from + 1440);
        // Six full turns, less 45 degrees for each sector moved. From sector 2 (rotation -90) to
        // sector 5 the end is -90 + 2160 - 135 = 1935, which is the same angle as -225, or five
        // sectors back.
        turn.SetKey("endAng", from + 2160 - (ang - old) * SectorDegrees);
        this.DelayToDo(0.4f, () => spin.Play("t1"));
        turn.Play(SettlePointer);
    }

    public void CheckReward()
    {
        var row = Tables.RotaryTable[_rewardId];
        rewardType = (RewardType)row.Prize;
        switch (rewardType)
        {
            // The pond is only shown here; JackPot pays it out and resets it afterwards.
            case RewardType.Out:
                spin_Reward.Child("TipText").Text = $"+{_gemNums.Value}";
                break;
            case RewardType.Plus:
                _gemNums.Value += row.Value;
                spin.Child("ShowText").Text = $"+{row.Value}";
                break;
            // A pond of 12 and a value of 2 make 24.
            case RewardType.MUL:
                _gemNums.Value *= row.Value;
                spin.Child("ShowText").Text = $"X{row.Value}";
                break;
        }

        AchievementDataService.sharedInstance.RefreshWheelDiamond(_gemNums.Value);
        OnBtnAD();
    }

    /// <summary>
    /// Needs CheckReward to have run, since the reward text is taken from the pond that is reset
    /// here. The payment must also come before the reset.
    /// </summary>
    public void JackPot()
    {
        TurnToStart();
        Wallet.Gem += _gemNums.Value;
        _gemNums.Value = StartingPond;
    }

    private void SettlePointer()
    {
        spin.Transition("t1").Stop();
        spin.Transition("t2").SetKey("rot", 0);
        spin.Play("t2", completed: EndSpin);
    }

    private void EndSpin()
    {
        // Cleared first, because OnBtnAD inside CheckReward keeps the advert button locked while
        // it is set.
        isRunning = false;
        // Must be taken before CheckReward changes the pond.
        _lastGemsNums = _gemNums.Value;
        CheckReward();
        if (rewardType == RewardType.Out) PayOut();
        else GrowPond();
        Sounds.PlayEffect(SoundName.PlayerLevelUp);
    }

    private void GrowPond()
    {
        // Kept in locals, since the count starts 1.25 seconds later and should use this spin's
        // numbers.
        var (from, to) = (_lastGemsNums, _gemNums.Value);
        spin.Play("t3", completed: Unlock);
        CountDown(1.25f, () => Global.UpDateValue(GemNumsText, 0.25f, from, to));
        PlacePond();
    }

    private void PayOut()
    {
        Unlock();
        JackPot();
        spin_Reward.Visible = true;
        mainView.Play("t7");
        spin_Reward.Play("t0");
        this.PlayEffectIn(mainView.Shape("partical"), "fx_Fireworks");
    }

    // A "+" turned by an odd number of sectors reads as an "x", so the prizes stay upright however the wheel stands.
    protected override void OnLateFrame()
    {
        if (!isShow) return;

        // Each prize is turned back by the sum of the three rotations above it: a sector at 90 on
        // a wheel at 45 gives -135.
        foreach (var sector in _sectorViews) sector.Child("prize").Rotation = -(sector.Rotation + image_Bg.Rotation + spin.Rotation);
    }

    private static bool IsSector(View child) => child.Name.StartsWith("sector", StringComparison.Ordinal);

    /// <summary>
    /// Angle and sector are reset together, because Rot works out its turn from both.
    /// </summary>
    private void TurnToStart() => (image_Bg.Rotation, ang) = (0, 0);

    /// <summary>
    /// The group moves left as the number gains digits: 5 gems put it at 264, 45 at 254 and 120 at
    /// 243.
    /// </summary>
    private void PlacePond() => _showItemGroup.X = _gemNums.Value switch { < 10 => 264, < 100 => 254, _ => 243 };
}
