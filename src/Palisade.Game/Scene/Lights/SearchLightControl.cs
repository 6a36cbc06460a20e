namespace Palisade.Game;

/// <summary>A searchlight's beam, which shows only in the night of a <see cref="WeatherControl"/>.</summary>
public sealed class SearchLightControl : Component
{
    private Vector4 lightdir;

    private Renderer Beam => Object.Get<Renderer>();

    protected override void OnCreated() => lightdir = Beam.OwnMaterial().GetVector(MaterialDefine.lightDir) with { Z = 21 };

    protected override void OnFrame()
    {
        Beam.Enabled = WeatherControl.currWeatherNum == (int)Weather1.Night;
        if (!Beam.Enabled) return;
        Beam.OwnMaterial().Set("_ProjectionLength", 30);
        Beam.OwnMaterial().Set(MaterialDefine.lightDir, lightdir);
    }
}
