namespace Palisade.Engine.Ui;

/// <summary>Holds one screen on the root, with hooks for the way it comes and goes.</summary>
public class Window : View
{
    private bool _initialised;

    public View? Content
    {
        get;
        set
        {
            if (field?.Parent == this) Remove(field);
            field = value;
            if (value is null) return;
            Size = value.Size;
            Add(value);
        }
    }

    public bool IsShowing => Parent is not null;

    /// <summary>
    /// Kept off the screen, though it is on the root and takes input, while its content is still being filled, so that the
    /// player never sees it half filled.
    /// </summary>
    public bool IsFilling { get; set; }

    /// <summary>
    /// Set by what draws the UI while it leaves the window out, as it is not whole yet. What moves in the window stands still
    /// meanwhile, so that its entrance is seen from the start once it is drawn.
    /// </summary>
    public bool IsHeldBack { get; set; }

    /// <summary>From the start of the hide animation until the window has left the root. It takes no input meanwhile.</summary>
    public bool IsHiding { get; private set; }

    /// <summary>Puts the window in front on the root; its content's scripts are active when this returns.</summary>
    public void Show()
    {
        if (IsShowing)
        {
            BringToFront();
            return;
        }

        if (!_initialised) OnInit();
        _initialised = true;
        UiRoot.Current.Add(this);
        if (IsShowing) DoShowAnimation();
    }

    public virtual void Hide()
    {
        if (!IsShowing || IsHiding) return;
        IsHiding = true;
        DoHideAnimation();
    }

    public void HideImmediately()
    {
        if (!IsShowing) return;
        (IsHiding, IsFilling, IsHeldBack) = (false, false, false);
        RemoveFromParent();
        OnHide();
    }

    /// <summary>Called once, before the window is first put on the root.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>Must end in <see cref="OnShown"/>.</summary>
    protected virtual void DoShowAnimation() => OnShown();

    protected virtual void OnShown()
    {
    }

    /// <summary>Must end in <see cref="HideImmediately"/>.</summary>
    protected virtual void DoHideAnimation() => HideImmediately();

    /// <summary>Called when the window has left the root.</summary>
    protected virtual void OnHide()
    {
    }

    private protected override bool AcceptsInput => Touchable && !IsHiding;
}
