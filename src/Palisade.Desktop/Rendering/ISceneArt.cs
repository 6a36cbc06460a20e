using Raylib_cs;

namespace Palisade.Desktop.Rendering;

/// <summary>What the UI painter asks of the scene renderer.</summary>
public interface ISceneArt
{
    /// <summary>
    /// A square, premultiplied picture of a template, owned by the renderer; none if there is no such template.
    /// </summary>
    Texture2D? Portrait(string template, bool silhouette);

    /// <summary>Draws an object over the UI painted so far. Its world x and y are UI units, with y up.</summary>
    /// <param name="uiToPixels">From the units of the widget that shows it, with y down, to pixels from the top left.</param>
    void DrawInUi(SceneObject subject, Matrix3x2 uiToPixels, float alpha);
}
