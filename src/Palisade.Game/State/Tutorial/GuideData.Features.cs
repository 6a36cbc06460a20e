/*
 * Keeps the flags and progress lists that introduce single features, each under its own store key.
 * Setters built on Set or Open store the value first and react only to true; they do not compare
 * it with the old value, so assigning true again repeats the reaction. Some flags depend on
 * others: isFirstDefensive also opens the buff feature, and IsTenLevelComplete stays quiet once
 * science has been upgraded. OpenRank is held in memory only, although the progress list it resets
 * is stored.
 */
using static Palisade.Game.StoredKey;

namespace Palisade.Game;

// The introductions of single features. Setting a flag raises the event on which the screens reveal the feature.
public sealed partial class GuideData
{
    /// <summary>
    /// Goes through AddEnergy, which caps the sum at 900: a wallet still at its default of 100
    /// rises to 200.
    /// </summary>
    private const int FirstEnergy = 100;

    /// <summary>
    /// The key texts are what existing saves hold, and some differ from the property names, such as
    /// IsStartFreeAirSupply or IsHavFreeBuff. Changing one makes saved flags read as never set.
    /// </summary>
    private readonly Stored<bool> _isOpenFreeAirSupply = PlainFlag("IsStartFreeAirSupply");
    private readonly Stored<bool> _isOpenAir = PlainFlag("isOpenAir");
    private readonly Stored<bool> _isFirstDefensive = PlainFlag("IsFirstDefensive");
    private readonly Stored<bool> _isOpenBuffFunc = PlainFlag("IsOpenBuffFunc");
    private readonly Stored<bool> _isHaveFreeBuff = PlainFlag("IsHavFreeBuff");
    private readonly Stored<bool> _isOpenEnergyFunc = PlainFlag("IsOpenEnergyFunc");
    private readonly Stored<bool> _isTenLevelComplete = PlainFlag("IsTenLevelComplete");
    private readonly Stored<bool> _isFirstUpGradeScience = PlainFlag("IsFirstUpGradeScience");
    private readonly Stored<bool> _isFirstBossAgain = PlainFlag("IsFirstBossAgain");
    private readonly Stored<bool> _isOpenTipOnclick = PlainFlag("IsOpenTipOnclick");
    private readonly Stored<bool> _isOpenSoldierDel = PlainFlag("IsOpenSoldierDel");
    private readonly Stored<bool> _isFirstDragonHatch = PlainFlag("IsFirstDragonHatch");
    private readonly Stored<bool> _isFirstDragonBreakHull = PlainFlag("IsFristDragonBreakHull");
    private readonly Stored<List<int>> _dragonFeedProgress = HiddenText("DragonFeedProgress").AsJson<List<int>>();
    private readonly Stored<List<int>> _dragonEvolutionProgress = HiddenText("DragonEvolutionProgress").AsJson<List<int>>();
    private readonly Stored<List<int>> _rankGuideProgress = HiddenText("RankGuideProgress").AsJson<List<int>>();
    private bool _openRank;

    public bool isOpenFreeAirSupply
    {
        // A completed tutorial counts as open even if this flag was never set, so storing false
        // has no visible effect from then on.
        get => _isOpenFreeAirSupply.Value || isCompleted;
        set => _isOpenFreeAirSupply.Value = value;
    }

    public bool isOpenAir { get => _isOpenAir.Value; set => _isOpenAir.Value = value; }

    public bool isFirstDefensive
    {
        get => _isFirstDefensive.Value;
        set => Set(_isFirstDefensive, value, () =>
        {
            // Goes through the property, not the field, so that OpenFire is raised as well.
            isOpenBuffFunc = true;
            TrackEvent.Event("CompletionGuidelines_5");
        });
    }

    public bool isOpenBuffFunc { get => _isOpenBuffFunc.Value; set => Open(_isOpenBuffFunc, value, CustomEventType.OpenFire); }

    /// <summary>The next fire buff costs nothing; true for a new player.</summary>
    public bool isHaveFreeBuff
    {
        get
        {
            // Exists tells a flag never written from one stored as false. The first read writes
            // true; after the free buff is used up and false is stored, later reads keep false.
            if (!_isHaveFreeBuff.Exists) _isHaveFreeBuff.Value = true;
            return _isHaveFreeBuff.Value;
        }
        set => _isHaveFreeBuff.Value = value;
    }

    public bool isOpenEnergyFunc
    {
        get => _isOpenEnergyFunc.Value;
        // The flag is stored at once, while the energy and its events are left to the timer
        // callback.
        set => Set(_isOpenEnergyFunc, value, () => TimerService.sharedInstance.Decrease(1f, GiveFirstEnergy));
    }

    public bool IsTenLevelComplete
    {
        get => _isTenLevelComplete.Value;
        set => Set(_isTenLevelComplete, value, () =>
        {
            // A player who has already upgraded science needs no introduction to it; the ten-level
            // flag itself is stored all the same.
            if (IsFirstUpGradeScience) return;

            CustomEventType.UpGradeScience.Raise();
            TrackEvent.Event("CompletionGuidelines_7");
        });
    }

    public bool IsFirstUpGradeScience { get => _isFirstUpGradeScience.Value; set => _isFirstUpGradeScience.Value = value; }

    public bool IsFirstBossAgain
    {
        get => _isFirstBossAgain.Value;
        set => Open(_isFirstBossAgain, value, CustomEventType.OpenBossAgain);
    }

    public bool IsOpenTipOnclick
    {
        get => _isOpenTipOnclick.Value;
        set => Open(_isOpenTipOnclick, value, CustomEventType.OpenTipOnclick);
    }

    public bool IsOpenSoldierDel
    {
        get => _isOpenSoldierDel.Value;
        set => Open(_isOpenSoldierDel, value, CustomEventType.OpenDiscard);
    }

    public bool IsFirstDragonHatch
    {
        get => _isFirstDragonHatch.Value;
        set => Set(_isFirstDragonHatch, value, () =>
        {
            TrackEvent.Event("DragonGuidelines_0");
            CustomEventType.DragonHatch.Raise();
        });
    }

    public bool IsFirstDragonBreakHull
    {
        get => _isFirstDragonBreakHull.Value;
        set
        {
            // Does not go through Set, so the event is sent on every assignment, whatever the
            // value.
            _isFirstDragonBreakHull.Value = value;
            TrackEvent.Event("DragonGuidelines_2");
        }
    }

    /// <summary>
    /// Assigning a list stores it. Changing the returned list in place bypasses the setter, so
    /// assign the list again to keep the change.
    /// </summary>
    public List<int> DragonFeedProgress { get => _dragonFeedProgress.Value; set => _dragonFeedProgress.Value = value; }

    public List<int> DragonEvolutionProgress
    {
        get => _dragonEvolutionProgress.Value;
        set => _dragonEvolutionProgress.Value = value;
    }

    public List<int> RankGuideProgress { get => _rankGuideProgress.Value; set => _rankGuideProgress.Value = value; }

    /// <summary>Setting it opens the stage mode and starts its introduction from the top.</summary>
    public bool OpenRank
    {
        get => _openRank;
        set
        {
            _openRank = value;
            if (!value) return;

            CustomEventType.UnlockRank.Raise();
            // Replaces whatever progress was stored, so each assignment of true plays the
            // introduction again from entry 0.
            RankGuideProgress = [0];
        }
    }

    private static void Open(Stored<bool> flag, bool value, CustomEventType reveal) => Set(flag, value, () => reveal.Raise());

    private static void GiveFirstEnergy()
    {
        // Credited before OpenEnergy is raised, so the balance already includes the gift when the
        // feature is revealed.
        CurrencyDataService.sharedInstance.AddEnergy(FirstEnergy);
        CustomEventType.OpenEnergy.Raise();
        TrackEvent.Event("CompletionGuidelines_6");
    }
}
