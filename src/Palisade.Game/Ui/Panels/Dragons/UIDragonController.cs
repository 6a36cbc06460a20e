/*
 * Runs the dragon station's screen around one index, the centred booth, from which the dragon's
 * id, model, stage and page all follow. OnCreated prepares the data, and each Show lines the panel
 * up with the station before drawing, because the drawing reads ShowId. Switching booths changes
 * the index, then the id, then the view, in that order. Page changes go through UpdateStateDic,
 * which stores them per dragon. ShowId is empty when there is no station or the booth has no id,
 * and UiStateUpdate then draws just the arrows and icons.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>The dragon station's screen: names the centred dragon and offers the one action that moves it on.</summary>
public sealed partial class UIDragonController : PanelBehavior
{
    /// <summary>
    /// The arrows' controller uses the booth index itself as its page, 0 or 1; this page is for a
    /// player with fewer than two dragons.
    /// </summary>
    private const int NoArrows = 3;
    private const float ShownIconScale = 1.3f;
    private const float LeaveSeconds = 0.7f;
    private const int LeastTurn = 2;

    /// <summary>
    /// Holds the page of each dragon by id. An id without an entry reads as the enum's default
    /// page, and a change is kept only once Save is called.
    /// </summary>
    private readonly Stored<Dictionary<string, DragonPage>> DragonUIStateDic =
        StoredKey.HiddenText(nameof(DragonUIStateDic)).AsJson<Dictionary<string, DragonPage>>();

    private int _index;
    private SceneObject? showModel;
    /// <summary>
    /// True from the tap on the way home until the next Show; it stops hints from opening over the
    /// closing panel.
    /// </summary>
    private bool _isLeaving;

    /// <summary>None until the panel has first been opened.</summary>
    public static UIDragonController? Instance => Host.Current.Find<UIDragonController>();

    /// <summary>The centred booth.</summary>
    public int Index => _index;

    public string ShowId { get; private set; } = "";
    public string EquipDragonId { get; private set; } = "";
    public DragonPage Page => PageOf(ShowId);

    private static DragonController Dragons => DragonController.sharedInstance;
    private static DragonChangeController? Station => DragonChangeController.Instance;
    private static bool HasBothDragons => Dragons.DragonAisDic.Count > 1;

    /// <summary>
    /// ShowId must name a row of the table, so check for an empty id before using this.
    /// </summary>
    private DragonData Row => Tables.DragonTable[ShowId];
    private int Stage => StageOf(ShowId);
    private DragonBoothController? Booth => Station?.GetBooth(ShowId);

    private PageController State => mainView.Controller("State");
    private PageController ChangebtnState => mainView.Controller("ChangeShow");
    private new Transition Load => mainView.Transition("Load");
    private View DragonFoodPanel => mainView.Nested("DragonFoodPanel");
    private Label DragonFood => mainView.Label("DragonFood");
    private ProgressBar GetFood_Pb => mainView.Bar("GetFood_Pb");
    private View DragonNameCom => mainView.Nested("DragonNameCom");
    private Label DragonName => DragonNameCom.Label("DragonName");
    private Transition NameChange => DragonNameCom.Transition("NameChange");
    private Label SkillTip => mainView.Label("SkillTip");
    private ListView _dragonIconList => mainView.List("IconList");
    private Button LastBtn => mainView.Button("LastBtn");
    private Button NextBtn => mainView.Button("NextBtn");
    private Button BackHomeBtn => mainView.Button("BackHomeBtn");

    public override void Show()
    {
        base.Show();
        (_isLeaving, mainView.Touchable) = (false, true);
        // BackHome leaves this transition played, so it is put back to its start before the panel
        // is used again.
        Load.Rewind();
        FollowStation();
        UiStateUpdate(opening: true);
        GetFood_Pb.Value = 0;
        ResouceRefresh();
        // Comes after the refresh, since the hints ask which page is current and whether their
        // button is on screen.
        ResumeLessons();
        GemNumChange();
    }

    public void IconShowStateChange()
    {
        _dragonIconList.Visible = HasBothDragons;
        foreach (var (index, id) in DragonChangeController.BoothIds.Index())
        {
            var icon = _dragonIconList.ItemAt(index).Present();
            // Stages above Baby share the baby's picture, so the index does not go past that
            // entry.
            var picture = Tables.DragonTable[id].IconId[Math.Min(StageOf(id), DragonAiData.Baby)];
            icon.Icon = $"{WindowService.DEFINE_PACKAGENAME}/{picture}";
            icon.SetScale(index == _index ? ShownIconScale : 1);
        }
    }

    public void UpdateShowId()
    {
        // Has to run after every change of _index, as the id and the model are looked up from it
        // here and not on demand.
        ShowId = Station?.HatchIdDic.GetValueOrDefault(_index) ?? "";
        showModel = Booth?.DragonObject;
        // Undoes the turn that swipes gave the model, so that it faces front when centred again.
        showModel?.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Starts the bar that fills until the next collection of food.</summary>
    public void GetFoodProgressUpdate()
    {
        GetFood_Pb.Value = 0;
        GetFood_Pb.TweenValue(100, UIMainPanelController.FoodInterval);
    }

    protected override void GetAllChildCom() => (Feed_pb.Max, Feed_pb.Value) = (1, 0);

    protected override void AddEvent()
    {
        BackHomeBtn.OnTap(BackHome);
        HatchBtn.OnTap(Hatch);
        RapidBtn.OnTap(ImmediatelyHatch);
        PipBtn.OnTap(BreakHull);
        FeedBtn.OnTap(Feed).OnLongPress(Feed);
        EvolutionBtn.OnTap(EvolutionDragon);
        SelectBtn.OnTap(Select);
        LastBtn.OnTap(Last);
        NextBtn.OnTap(Next);
        _dragonIconList.ItemAt(0).Present().OnTap(Last);
        _dragonIconList.ItemAt(1).Present().OnTap(Next);
        DragonFoodPanel.OnTap(ShowTip);
        mainView.Child("Scene").Pressed.Add(TouchEgg);
        mainView.OnSwipe(OnSwipeMove);
    }

    protected override void OnCreated()
    {
        Host.Set(this);
        Dragons.Init();
        FollowStation();
        // The dragon centred when the panel is created counts as the equipped one.
        EquipDragonId = ShowId;
        EventDispatchService.sharedInstance.Register(CustomEventType.DragonFoodChange, _ => ResouceRefresh());
        _hatchingID = LocalDataTool.GetString(HatchingKey);
        // Without a stored id the first dragon still at the egg stage is taken; if there is none,
        // the id stays empty.
        if (_hatchingID == "") _hatchingID = Dragons.DragonAisDic.Keys.FirstOrDefault(id => StageOf(id) == DragonAiData.Egg, "");
    }

    /// <summary>
    /// A dragon that has no data yet counts as an egg.
    /// </summary>
    private static int StageOf(string id) => Dragons.GetDragonAiData(id)?.Level ?? DragonAiData.Egg;

    private static void PlaySound(SoundName sound) => Sounds.PlayEffect(sound, isDragonScene: true);

    /// <summary>Tells where dragon food comes from; both food counters answer a tap with it.</summary>
    public static void ShowTip() => Windows.ShowTips(TextOf("24015"));

    private static void SayNotEnough() => Windows.ShowTips(TextOf("10257"));

    /// <summary>
    /// Lifts the pause before starting any music, then picks the boss's track if a boss is out and
    /// the usual one if not.
    /// </summary>
    private static void ResumeCampSound()
    {
        Sounds.IsPauseBGSound = false;
        if (Zombies.IsBossOut())
        {
            Sounds.PlayEffect(SoundName.BossAppear);
            Sounds.PlaySMusic(nameof(SoundName.bossbgm2));
        }
        else
        {
            Sounds.PlayBGM();
        }
    }

    // The panel outlives the station, which is built anew after every visit to the stages.
    private void FollowStation()
    {
        Station?.BoothInit();
        // Without a station the index falls back to 0 and UpdateShowId leaves ShowId empty.
        _index = Station?.SaveChangeData.ShowIndex ?? 0;
        UpdateShowId();
    }

    private void ResouceRefresh() => DragonFood.Text = StringHelper.SetNum(Wallet.DragonFood);

    private void UiStateUpdate(bool opening = false)
    {
        // Arrows and icons depend on the index and the dragons owned, so they are drawn even when
        // no dragon is centred.
        ShowArrows();
        IconShowStateChange();
        if (ShowId == "") return;

        State.Page = (int)Page;
        Booth?.OpenEffect(Page == DragonPage.Fed && Stage == DragonAiData.Baby);
        DragonNameUpdate(opening);
        // This may itself move the page from Hatching to Cracked; UpdateStateDic then sets the
        // view's page again, and the next line reads the new one.
        HatchCDRefresh();
        if (Page == DragonPage.Feeding) FeedDataUpdata(0);
    }

    private void ShowArrows() => ChangebtnState.Page = HasBothDragons ? _index : NoArrows;

    /// <summary>A name that changes in sight comes in with the ribbon's squash; the station opens with its name in place.</summary>
    private void DragonNameUpdate(bool opening = false)
    {
        var name = TextOf(Row.Name[Stage]);
        // In the animated case the text is swapped by the transition's callback, so the old name
        // stays until then.
        if (opening) DragonName.Text = name;
        else NameChange.Play(() => DragonName.Text = name);
        if (Stage == DragonAiData.Adult) SkillTip.Text = TextOf(Row.SkillDescription);
    }

    private DragonPage PageOf(string id) => DragonUIStateDic.Value.GetValueOrDefault(id);

    /// <param name="id">Not always the shown dragon: the player may have switched while a change was playing.</param>
    private void UpdateStateDic(string id, DragonPage page)
    {
        var pages = DragonUIStateDic.Value;
        if (page == DragonPage.Equipped)
        {
            // One dragon at a time is equipped, so the former one goes back to Adult. ToList
            // collects the keys before the loop writes to the same dictionary.
            foreach (var other in pages.Keys.Where(key => pages[key] == DragonPage.Equipped).ToList())
                pages[other] = DragonPage.Adult;
        }

        pages[id] = page;
        DragonUIStateDic.Save();
        // Uses the shown dragon's page and not the argument, so a change to a dragon out of sight
        // is stored without disturbing the view.
        State.Page = (int)Page;
    }

    /// <summary>
    /// Next and Last go to booths 1 and 0 outright and are not relative steps, so a tap on the
    /// centred dragon's icon changes nothing.
    /// </summary>
    private void Next() => SwitchTo(1);

    private void Last() => SwitchTo(0);

    private void SwitchTo(int index)
    {
        PlaySound(SoundName.Btn_generate);
        if (index == _index || !HasBothDragons) return;

        _index = index;
        if (index == 1) Station?.Next();
        else Station?.Last();
        UpdateShowId();
        UiStateUpdate();
    }

    private void OnSwipeMove(Vector2 step)
    {
        var turn = MathF.Round(step.X);
        // Turns the model on mostly sideways moves of at least two after rounding: a step of (3.4,
        // 1) turns it by 3, while (1.4, 0) rounds to 1 and is ignored.
        if (MathF.Abs(step.X) <= MathF.Abs(step.Y) || MathF.Abs(turn) < LeastTurn) return;
        if (Stage > DragonAiData.Egg && showModel.IsAlive()) showModel.Rotate(new Vector3(0, -turn, 0));
    }

    private void BackHome()
    {
        (_isLeaving, mainView.Touchable) = (true, false);
        Load.Play();
        PlaySound(SoundName.Btn_generate);
        Sounds.StopSMusic(nameof(SoundName.dragonbgm));
        showModel = null;
        if (Station is { } station)
        {
            station.PushDragon();
            // The with expression makes a changed copy, which has to be assigned back for the
            // station to keep the id.
            station.SaveChangeData = station.SaveChangeData with { Id = ShowId };
        }

        // Touches are already off, so nothing can be tapped in the 0.7 seconds before the scene
        // changes and the panel hides.
        CountDown(LeaveSeconds, () =>
        {
            Battlefield.MoveToSoldierScene();
            ResumeCampSound();
            Hide();
        });
    }
}
