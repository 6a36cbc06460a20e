namespace Palisade.Game.Tool;

/// <summary>Puts a constant outline round an object and takes it away.</summary>
public static class HighLightTool
{
    public static readonly Color DefaultColor = new(0, 1, 0);

    public static void HighLightOn(SceneObject obj, Color color) => obj.GetOrAdd<Outline>().Show(color);

    public static void HighLightOn(SceneObject obj) => HighLightOn(obj, DefaultColor);

    public static void HighLightOff(SceneObject obj)
    {
        if (obj.Find<Outline>() is not { } outline) return;
        outline.Hide();
        outline.Remove();
    }

    /// <summary>Gives the object an invisible outline, so that the outlines of others do not show through it.</summary>
    public static void NotCoverByOutLine(SceneObject obj) => HighLightOn(obj, Color.Clear);
}
