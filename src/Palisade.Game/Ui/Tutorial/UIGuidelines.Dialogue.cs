using System.Globalization;
using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

public sealed partial class UIGuidelines
{
    private const float LetterSeconds = 0.03f;
    private const float LongestTyping = 3;

    private bool isClick;
    private int Id;
    private Action? back;
    private Clock? _isOnclickclock;

    /// <summary>The id last passed to <see cref="Play"/>, zero included.</summary>
    public int TipId { get; private set; }

    private View com_Guidelines => field ??= mainView.Nested("com_Guidelines");
    private Label txt_Description => field ??= com_Guidelines.Label("txt_Description");
    private Widget txt_Close => field ??= com_Guidelines.Child("txt_Close");
    private Widget loader_Btn => com_Guidelines.Child("loader_Btn");
    private Transition start => com_Guidelines.Transition("t0");
    private Transition Talk => com_Guidelines.Transition("t1");
    private Transition clean => com_Guidelines.Transition("t2");
    private Transition comReset => mainView.Transition("t1");
    private Transition comHide => mainView.Transition("t0");
    private TypingEffect t1 => field ??= new TypingEffect(txt_Description);

    /// <summary>Has the guide say a text, or with 0 the last one again, and uses up one node of the first tutorial.</summary>
    /// <param name="callBack">Runs when the player has tapped the text away.</param>
    public void Play(int id, Action? callBack)
    {
        image_Tip1.Visible = false;
        (TipId, isClick, back) = (id, false, callBack);
        if (id != 0) Id = id;

        if (com_Guidelines.Visible && !comHide.IsPlaying)
        {
            ShowText();
        }
        else
        {
            HideBox();
            comReset.Play(() => clean.Play(ShowBox));
        }

        Tutorial.CompleteNode();
        Cancel(_isOnclickclock);
        _isOnclickclock = CountDown(LongestTyping, () => isClick = true);
    }

    /// <summary>
    /// Asks for a second soldier with the first line of the current step, then points at the buy button, unless the
    /// second soldier was bought while the line was showing.
    /// </summary>
    public static void AskForSecondSoldier()
    {
        if (Tutorial.isCompleted || Tutorial.GetCurrentGuide() is not { plots: [var plot, ..] }) return;

        Instance.Present().Play(plot, () =>
        {
            if (!Tutorial.isSecondPurchase && !Tutorial.isCompleted) Instance.Present().handTip(TipType.TipSoldierBuy, Vector3.Zero);
        });
    }

    public void Click()
    {
        if (isClick && com_Guidelines.Visible && !comHide.IsPlaying) DismissBox(() => back?.Invoke());
    }

    public void PrintText()
    {
        if (t1.Advance() && !isClick) return;

        t1.Cancel();
        UiTimer.Stop(PrintText);
        OnPrintDone();
    }

    public void OnPrintDone()
    {
        isClick = true;
        txt_Close.Visible = true;
        Talk.Finish();
    }

    private void ShowBox()
    {
        com_Guidelines.Visible = true;
        start.Play(ShowText);
    }

    private void ShowText()
    {
        txt_Description.Text = Tables.LanguageTable.GetString(Id.ToString(CultureInfo.InvariantCulture));
        (txt_Description.Visible, txt_Close.Visible, isClick) = (true, false, false);
        t1.Start();
        Talk.Play(Tween.Forever);
        UiTimer.Start(LetterSeconds, PrintText);
    }

    private void DismissBox(Action then) => comHide.Play(() =>
    {
        HideBox();
        then();
    });

    private void HideBox()
    {
        foreach (var transition in new[] { comReset, clean, start, Talk, comHide }) transition.Finish();
        UiTimer.Stop(PrintText);
        com_Guidelines.Visible = txt_Description.Visible = txt_Close.Visible = false;
    }
}
