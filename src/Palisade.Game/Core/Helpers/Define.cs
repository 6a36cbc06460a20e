namespace Palisade.Game.Tool;

/// <summary>Build constants, the device's tier, and the objects that parent what outlives a scene.</summary>
public static class Define
{
    public const int Frame = 30;
    public const float ReferenceResolutionWidth = 750;
    public const float ReferenceResolutionHeight = 1624;

    /// <summary>The scale of the fixed-point factors that are applied to big numbers.</summary>
    public const int BigIntegerFactor = 1000000;

    /// <summary>The base speed of the soldiers' animations and actions.</summary>
    public const float BaseTimeScale = 1.4f;

    public const string NativeClipFolder = "NativeAudio/";

    public static bool IsEditorMode => Host.Current.Settings.Bool(nameof(IsEditorMode));

    public static bool IsAndroid => Host.Current.Device.IsPhone;

    public static bool IsDevelopmentBuild => false;

    public static SceneObject Root => Parent("[Root]");

    public static SceneObject Sound => Parent("[Sound]");

    public static SceneObject Effect => Parent("[Effect]");

    /// <summary>The device's tier, from 1 (weak) to 3.</summary>
    public static int performance() => Host.Current.Device switch
    {
        { IsPhone: false } desktop => desktop.MemoryMegabytes >= 1888 ? 3 : 2,
        { ProcessorMegahertz: >= 2400, MemoryMegabytes: >= 3000 } => 3,
        { ProcessorMegahertz: <= 1900 } or { MemoryMegabytes: <= 2000 } => 1,
        _ => 2,
    };

    private static SceneObject Parent(string name)
    {
        var parents = Host.Current.Get<Parents>();
        return parents.GetValueOrDefault(name).OrNull() ?? (parents[name] = new SceneObject(name) { IsPersistent = true });
    }

    private sealed class Parents : Dictionary<string, SceneObject>;
}
