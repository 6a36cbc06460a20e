namespace Palisade.Game;

/// <summary>
/// Copies the sun's direction and colour into the lit materials that the scene had at its start, and switches the lamps.
/// </summary>
public sealed class SceneLightManager : Component
{
    private static readonly ImmutableArray<string> LitShaders = ["SceneVF", "ActorVF", "FlagAnim"];

    private Renderer[] _renderers = [];
    private Light? _sun;

    public float shadowOffset { get; set; }

    /// <summary>Whether the lamps glow. Read once, at the start.</summary>
    public bool m_isOn { get; set; }

    /// <summary>Towards the sun, with the shadow offset in w.</summary>
    public Vector4 LightDir { get; private set; }

    protected override void OnStart()
    {
        var scene = Host.Scene;
        _sun = scene.FindByTag("MainLight")?.Get<Light>();
        if (_sun is null) Host.Log.Missing("object tagged", "MainLight", scene.Name);
        var components = scene.Objects.SelectMany(item => item.Components).ToList();
        _renderers = [.. components.OfType<Renderer>()];
        OnFrame();
        foreach (var lamp in components.OfType<VolumeLightDir>())
            lamp.Object.Get<Renderer>().OwnMaterial().Set(BadLight.LightPower, m_isOn ? 1 : 0);
    }

    protected override void OnFrame()
    {
        if (_sun is null) return;
        LightDir = new Vector4(-_sun.Object.Forward, shadowOffset);
        Material? previous = null;
        foreach (var renderer in _renderers)
        {
            // Neighbours mostly share one material, which needs looking at only once.
            if (renderer.IsDestroyed || renderer.Material is not { } material || material == previous) continue;
            previous = material;
            if (!LitShaders.Any(material.Shader.Contains)) continue;
            material.Set(MaterialDefine.lightDir, LightDir);
            material.Set(MaterialDefine.mainColor, _sun.Color);
        }
    }
}
