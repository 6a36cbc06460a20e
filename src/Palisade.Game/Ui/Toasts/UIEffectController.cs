namespace Palisade.Game.UI;

/// <summary>A marker that stands at a point for one frame.</summary>
public sealed class UIEffectController : PanelBehavior
{
    public Action? onComplete { get; set; }

    public override void Init(View view) => mainView = view;

    public void DataInit(Vector3 point)
    {
        mainView.Center = point.AsVector2();
        this.DelayToDo(Time.Delta, OnHide);
    }

    public override void OnHide()
    {
        onComplete?.Invoke();
        Hide();
    }
}
