namespace Palisade.Game.Tool;

/// <summary>Names of the material properties that the weather, the lights and the soldiers' tint set.</summary>
public static class MaterialDefine
{
    public const string mainColor = "_MainColor";
    public const string lightColor = "_LightCol";
    public const string lightDir = "_LightDir";
    public const string saturation = "_Saturation";
    public const string brightness = "_Brightness";
}
