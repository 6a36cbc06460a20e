/*
 * Runs the settings window, in which a language is on trial until it is confirmed. KeepLanguage
 * records the language in force at the opening and in ClickConfirm; a tapped row switches the
 * language itself and reports to ReSetLanguage, and ClickClose returns to the recorded one.
 * OnCreated removes the rows that have no use, measures the board and then builds the language
 * rows. FitToRows works from those measures, so they must be taken before it first runs. A
 * successful login ends in RewardLogin, which pays the gems and removes the login row.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>The sound switches, the choice of language, the social login and the maker's pages.</summary>
public sealed class UISettingController : PanelBehavior
{
    private const int LoginGems = 20;
    private const float EntranceDelay = 0.2f;

    private static readonly ImmutableArray<DeviceLanguage> Offered =
    [
        DeviceLanguage.English, DeviceLanguage.ChineseTraditional, DeviceLanguage.ChineseSimplified, DeviceLanguage.German,
        DeviceLanguage.Spanish, DeviceLanguage.French, DeviceLanguage.Russian, DeviceLanguage.Turkish, DeviceLanguage.Japanese,
        DeviceLanguage.Korean,
    ];

    private List<UILanguageItem> UiLanguageItems = [];
    /// <summary>
    /// The language name shown when LastLanguage was recorded; the two are stored together and
    /// restored together.
    /// </summary>
    private string Btn_LanguageText = "";

    /// <summary>Null once the player is logged in.</summary>
    private View? _loginEntry;

    /// <summary>The board's height as it is written, with room for every row and for the language list.</summary>
    private float _fullHeight;

    /// <summary>The written room below the rows' well, and below the last row within it.</summary>
    private (float Board, float Well) _margins;

    public static UISettingController? Instance => Host.Current.Find<UISettingController>();

    /// <summary>The language in force at the opening or the last confirmation, which closing goes back to.</summary>
    public DeviceLanguage LastLanguage { get; private set; }

    private ListView socialList => field ??= mainView.List("SocialList");
    private View setting_Language => field ??= mainView.Nested("setting_Language");
    private ListView list_Language => field ??= setting_Language.List("list_Language");
    private Button btn_Music => field ??= mainView.Button("btn_Music");
    private Button btn_Sound => field ??= mainView.Button("btn_Sound");
    private Button btn_Close => field ??= mainView.Button("btn_Close");
    private Button btn_RateUs => field ??= SocialButton("SocialListItem01");
    private Button btn_Open => field ??= SocialButton("SocialListItem03");
    private Button btn_Concern => field ??= SocialButton("SocialListItem04");
    /// <summary>
    /// Looked up on each use, unlike the cached buttons above, because the entry becomes null once
    /// its row is removed.
    /// </summary>
    private Button? btn_Logon => _loginEntry?.Button("btn_Funaction");
    private Label? _txt_Tip => _loginEntry?.Label("n64");
    private Label txt_Language => field ??= mainView.Label("txt_Language");
    private Group LoginGroup => field ??= mainView.Group("LoginGroup");
    private Widget box => field ??= mainView.Child("box");
    private Widget well => field ??= mainView.Child("well");
    private Transition start => field ??= mainView.Transition("t0");
    private Transition clear => field ??= mainView.Transition("t1");

    public override void Show()
    {
        base.Show();
        btn_RateUs.Visible = true;
        // Closing stays blocked until the entrance has played, so the window cannot be hidden
        // halfway through it.
        btn_Close.Touchable = false;
        clear.Play();
        this.DelayToDo(EntranceDelay, () => start.Play(() => btn_Close.Touchable = true));
        KeepLanguage();
    }

    public void ClickMusic()
    {
        PanelTools.ClickSound();
        Sounds.soundMusicMute = !Sounds.soundMusicMute;
    }

    public void ClickSound()
    {
        PanelTools.ClickSound();
        Sounds.soundEffectMute = !Sounds.soundEffectMute;
    }

    public void ClickLanguage()
    {
        // ClickConfirm may have changed LastLanguage after the marks were last drawn, so they are
        // worked out again before the list appears.
        ResetEntries();
        // FitToRows may have shortened the board, and the language list needs its full height.
        box.Resize(box.Size with { Y = _fullHeight });
        mainView.Play("t2");
    }

    /// <summary>Shows the game in the language that was just tapped.</summary>
    public void ReSetLanguage(UILanguageItem tapped)
    {
        txt_Language.Text = tapped.currentLanguage;
        // The tapped row has just set its own selection mark, and a reset would remove it.
        ResetEntries(except: tapped);
        UiObjectHelper.SetLangeage(mainView);
        TranslateHud();
    }

    public void ClickConfirm()
    {
        ResetEntries();
        mainView.Play("t3");
        // ClickLanguage stretched the board for the list; this brings it back to the height of the
        // rows.
        FitToRows();
        // From here on the tried language is the one that ClickClose returns to.
        KeepLanguage();
        Hud.Present().ChangeLanguge();
    }

    public void ClickClose()
    {
        // With English recorded, tapping German and closing brings English back. After a
        // confirmation LastLanguage is already German, and this changes nothing.
        Tables.LanguageTable.SetLanguage(LastLanguage);
        TranslateHud();
        txt_Language.Text = Btn_LanguageText;
        ResetEntries();
        PanelTools.ClickSound();
        Hide();
    }

    public void ClickRate()
    {
        PanelTools.ClickSound();
        Player.IsRate = true;
        SdkTool.OpenRate();
    }

    public void ClickPrivacy() => OpenPage(SdkTool.OpenPrivacyPage);

    protected override void OnCreated()
    {
        // Must come before the language rows are built, since their constructor calls Reset, which
        // looks for the panel through Instance.
        Host.Set(this);
        // Reading the three buttons here also caches them while their rows are still in the list.
        // Show uses btn_RateUs later, when LeaveOutPagesNotSet may have taken its row out.
        btn_RateUs.OnTap(ClickRate);
        btn_Open.OnTap(() => OpenPage(SdkTool.OpenMakerPage));
        btn_Concern.OnTap(() => OpenPage(SdkTool.OpenSecondMakerPage));
        _loginEntry = socialList.Nested("SocialListItem02");
        // The board is not measured yet, so _fullHeight is 0 and RemoveLoginEntry leaves the
        // fitting to the call further down.
        if (OribelAnalysis.IsLogin() || !Host.Current.Require<ISocialNetwork>().CanLogIn) RemoveLoginEntry();
        btn_Logon?.OnTap(LogIn);
        LeaveOutPagesNotSet();
        _fullHeight = box.Height;
        // Taken from the written sizes, before FitToRows alters them. With a board of 800, a well
        // from 100 to 700 and a list from 120 to 680, Board is 100 and Well is 20.
        _margins = (box.Height - (well.Y + well.Height), well.Y + well.Height - (socialList.Y + socialList.Height));
        FitToRows();

        while (list_Language.Children.Count < Offered.Length) list_Language.AddItem();
        setting_Language.OnTap("btn_Confirm", ClickConfirm);
        btn_Close.OnTap(ClickClose);
        // Selected stands for muted, here and on the sound button.
        btn_Music.OnTap(ClickMusic).Selected = Sounds.soundMusicMute;
        btn_Sound.OnTap(ClickSound).Selected = Sounds.soundEffectMute;
        mainView.OnTap("btn_Language", ClickLanguage);
        mainView.OnTap("n0", Hide);
        mainView.Label("txt_version").Text = Host.Device.AppVersion;
        txt_Language.Text = TextOf(UILanguageItem.NameText);
        // Row i gets the language at i in Offered. The loop above has made sure of at least as
        // many rows, so the index stays in range.
        UiLanguageItems =
            [.. Offered.Select((language, i) => new UILanguageItem(i, language, (Button)list_Language.Children[i]))];
    }

    /// <summary>A row whose page has no address would only say that there is nothing to open.</summary>
    private void LeaveOutPagesNotSet()
    {
        (string Entry, string Page)[] rows =
            [("SocialListItem01", SdkTool.StorePage), ("SocialListItem03", SdkTool.MakerPage), ("SocialListItem04", SdkTool.SecondMakerPage)];
        foreach (var row in rows.Where(row => !SdkTool.HasPage(row.Page))) socialList.Nested(row.Entry).RemoveFromParent();

        // With no row left the well would be an empty frame; FitToRows then measures from the
        // language line instead.
        if (socialList.Children.Count == 0) socialList.Visible = mainView.Child("well").Visible = false;
    }

    private static void OpenPage(Action open)
    {
        PanelTools.ClickSound();
        open();
    }

    private static void TranslateHud()
    {
        // There may be no HUD yet; the screens ahead are translated either way.
        if (Hud is { } hud) UiObjectHelper.SetLangeage(hud.mainView);
        Windows.TranslateScreensAhead();
    }

    private Button SocialButton(string entry) => socialList.Button($"{entry}.btn_Funaction");

    private void ResetEntries(UILanguageItem? except = null)
    {
        // With no exception given, null equals no entry, so all of them are reset.
        foreach (var entry in UiLanguageItems.Where(entry => entry != except)) entry.Reset();
    }

    private void KeepLanguage()
    {
        LastLanguage = Tables.LanguageTable.CurLanguage;
        Btn_LanguageText = txt_Language.Text;
        // Written again here because its text depends on the language. Once the login row is gone
        // the label is null and nothing is written.
        _txt_Tip?.Text = TextOf("10248") + $"<img src = 'ui://qdy64r8rqg6icj0'width ='25'height='25'/> {LoginGems}";
    }

    private void LogIn()
    {
        // The visible group marks a login under way and stops a second tap from starting another.
        // The last callback hides it, which lets the player try again.
        if (LoginGroup.Visible) return;

        LoginGroup.Visible = true;
        mainView.Play("t4");
        OribelAnalysis.SocialLogin(RewardLogin, () => LoginGroup.Visible = false);
    }

    private void RewardLogin()
    {
        Windows.ShowWindow<UIAirRewardShow>(
            WindowService.DEFINE_PACKAGENAME, WindowService.DEFINE_BuyTip, WindowAnimationType.Effect, canOverlap: true,
            popUp => popUp.SocialLoginShowInit());
        // The pop-up shows a fixed x20 and does not read LoginGems, so the two have to be changed
        // together.
        Wallet.Gem += LoginGems;
        RemoveLoginEntry();
    }

    private void RemoveLoginEntry()
    {
        _loginEntry?.RemoveFromParent();
        _loginEntry = null;
        // A height of 0 means that OnCreated has not measured the board, and fitting without the
        // margins would give wrong sizes.
        if (_fullHeight > 0) FitToRows();
    }

    /// <summary>
    /// The board ends as far below the last row it shows as the written one does below its fourth, so that rows left out
    /// leave no empty parchment. The language list opens on the board at its written height.
    /// </summary>
    private void FitToRows()
    {
        var language = mainView.Child("language");
        // Max fails on an empty sequence of floats, so an empty list counts as 0.
        var rows = socialList.Children.Select(row => row.Y + row.Height).DefaultIfEmpty(0).Max();
        // With the sizes given in OnCreated and rows that end at 420, the list becomes 420 high,
        // the well 120 + 420 + 20 - 100 = 460, and the board 560 + 100 = 660. Without rows, the
        // list and the well keep their sizes.
        if (rows > 0)
        {
            socialList.Resize(socialList.Size with { Y = rows });
            well.Resize(well.Size with { Y = socialList.Y + rows + _margins.Well - well.Y });
        }

        var bottom = rows > 0 ? well.Y + well.Height : language.Y + language.Height;
        box.Resize(box.Size with { Y = bottom + _margins.Board });
    }
}
