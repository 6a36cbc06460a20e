namespace Palisade.Game.UI;

/// <summary>The short message across the middle of the screen.</summary>
public sealed class UITipsController : ToastPanel
{
    public override void Init(View view)
    {
        base.Init(view);
        view.Y = Screen.Height / 2f - 100;
    }

    public void SetTipsText(string text) => _tipsText.Text = text;

    /// <summary>Each channel runs from 0 to 255.</summary>
    public void SetColor(float red, float green, float blue, float alpha) =>
        _tipsText.Color = Color.From(new Vector4(red, green, blue, alpha) / 255);
}
