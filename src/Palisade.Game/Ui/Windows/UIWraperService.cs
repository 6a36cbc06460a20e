namespace Palisade.Game.UI;

/// <summary>Hands out the holders that draw a scene object inside a screen, and reuses those whose object is off.</summary>
public sealed class UIWraperService : Singleton<UIWraperService>
{
    private readonly List<View> _aim = [];
    private readonly Dictionary<View, List<SceneObjectHolder>> wrappers = [];

    /// <summary>
    /// A holder to give to a shape of the view. The object's position and scale are reset, so scale it afterwards.
    /// </summary>
    public SceneObjectHolder GetWrapper(SceneObject target, View view)
    {
        if (!wrappers.TryGetValue(view, out var made)) wrappers[view] = made = [];
        var holder = made.Find(candidate => candidate.Target == target) ?? made.Find(IsFree);
        if (holder is null) made.Add(holder = new SceneObjectHolder());

        // A pooled effect may come back in another screen, and must not be drawn in its former one as well.
        foreach (var former in wrappers.Values.SelectMany(list => list).Where(other => other.Target == target)) Release(former);

        holder.Active = true;
        holder.Target = target;
        target.LocalPosition = Vector3.Zero;
        target.LocalScale = Vector3.One;
        return holder;
    }

    /// <summary>Releases the holders of visible screens whose object has been switched off.</summary>
    public void Update()
    {
        foreach (var holder in wrappers.Where(entry => entry.Key.Visible).SelectMany(entry => entry.Value))
        {
            if (holder.Target is { IsActive: false }) Release(holder);
        }
    }

    public View GetAim(View parent, Vector3 point)
    {
        var aim = _aim.Find(marker => !marker.Visible);
        if (aim is null) _aim.Add(aim = parent.Add(UiRoot.Current.Screens.Create(WindowService.DEFINE_PACKAGENAME, "Com_Aim")));

        aim.Visible = true;
        aim.Play("t0");
        aim.Position = point.AsVector2();
        return aim;
    }

    /// <summary>Hides the aim markers, one at each fixed step.</summary>
    public void ClearAim()
    {
        var index = 0;
        TimerService.sharedInstance.Decrease(1.5f, null, 0, () =>
        {
            _aim.ElementAtOrDefault(index)?.Visible = false;
            if (index < _aim.Count - 1) index++;
        });
    }

    private static bool IsFree(SceneObjectHolder holder) => holder.Target is { } target ? !target.IsActive : !holder.Active;

    private static void Release(SceneObjectHolder holder) => (holder.Active, holder.Target) = (false, null);
}
