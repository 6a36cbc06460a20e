namespace Palisade.Engine.Ui;

/// <summary>Shows a screen file where its scene object appears on the screen, behind every window.</summary>
public sealed class ScenePanel : Component
{
    /// <summary>"Package/item".</summary>
    public string Source { get; set; } = "";

    /// <summary>The view's pivot is kept on the object.</summary>
    public View View => field ??= UiRoot.Current.Screens.Create(Source);

    protected internal override void OnLateFrame() => Follow();

    protected override void OnEnabled()
    {
        View.PlacedByPivot = true;
        UiRoot.Current.InScene.Add(View);
        Follow();
    }

    protected override void OnDisabled() => View.RemoveFromParent();

    private void Follow()
    {
        var point = Camera.Main?.WorldToScreen(Object.Position) ?? default;
        View.Active = point.Z > 0;
        View.Position = Screen.FlipY(new Vector2(point.X, point.Y));
    }
}
