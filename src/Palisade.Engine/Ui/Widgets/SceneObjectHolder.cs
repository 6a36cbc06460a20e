namespace Palisade.Engine.Ui;

/// <summary>Takes a scene object out of the world's picture, to be drawn in a <see cref="Shape"/> instead.</summary>
public sealed class SceneObjectHolder
{
    public SceneObjectHolder(SceneObject? target = null) => Target = target;

    public SceneObject? Target
    {
        get => field.OrNull();
        set
        {
            field = value;
            value?.SetParent(UiRoot.Current.SceneObject, keepWorldPose: false);
        }
    }

    public bool Active { get; set; } = true;

    internal Shape? Place { get; set; }
}
