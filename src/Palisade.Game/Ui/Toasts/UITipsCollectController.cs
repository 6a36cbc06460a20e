namespace Palisade.Game.UI;

/// <summary>An amount of gold that floats up from the place where it was earned.</summary>
public sealed class UITipsCollectController : ToastPanel
{
    public void SetTipsText(string text, float x, float y)
    {
        _tipsText.Text = text;
        mainView.Position = new Vector2(x, y);
    }

    /// <summary>The gold of a soldier of the best level reached is shown larger.</summary>
    public void SetTipsText2(string text, float x, float y, int level)
    {
        SetTipsText(text, x, y);
        _tipsTransition.SetKey("Scale", level == LocalStoreService.sharedInstance.PlayerData.UnlockLevel ? 1.5f : 1.2f);
    }
}
