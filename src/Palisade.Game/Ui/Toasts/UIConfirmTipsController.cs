/*
 * Asks a question and runs the callback of the button tapped. Init wires the buttons once, and
 * SetTitleAndTipsText supplies the texts and callbacks for each question.
 */
namespace Palisade.Game.UI;

/// <summary>A question with two answers.</summary>
public sealed class UIConfirmTipsController : PanelBehavior
{
    private Action? _confirm;
    private Action? _cancel;

    private Button cancelBtn => mainView.Button("CloseBtn");
    private Button confirmBtn => mainView.Button("Buybtn");
    private Label _titleText => mainView.Label("tip");
    private Label _tipsText => mainView.Label("n7");

    public override void Init(View view)
    {
        base.Init(view);
        // The lambdas read the fields at the tap, so they use the latest callbacks.
        cancelBtn.OnTap(() => Answer(_cancel));
        confirmBtn.OnTap(() => Answer(_confirm));
    }

    public void SetTitleAndTipsText(string title, string text, Action? confirm, Action? cancel)
    {
        (_titleText.Text, _tipsText.Text) = (title, text);
        (_confirm, _cancel) = (confirm, cancel);
    }

    /// <summary>
    /// The action runs first, while the panel is still open; null just closes it.
    /// </summary>
    private void Answer(Action? action)
    {
        action?.Invoke();
        Hide();
    }
}
