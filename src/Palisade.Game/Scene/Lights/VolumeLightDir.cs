namespace Palisade.Game;

/// <summary>On a lamp's cone of light: tells its material where the light comes from.</summary>
public sealed class VolumeLightDir : Component
{
    /// <summary>The lamp's light; this object itself when none is given.</summary>
    public SceneObject? lightObj { get; set; }

    public Vector3 offsetPos { get; private set; }

    protected override void OnCreated()
    {
        var light = lightObj ?? Object;
        offsetPos = light.Position - 0.5f * light.Forward;
        Object.Get<Renderer>().OwnMaterial().Set(MaterialDefine.lightDir, new Vector4(offsetPos, 0));
    }
}
