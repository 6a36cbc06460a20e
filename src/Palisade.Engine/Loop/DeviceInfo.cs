namespace Palisade.Engine;

/// <summary>What the game may ask about the machine. The defaults describe a capable desktop.</summary>
public sealed record DeviceInfo
{
    /// <summary>The user's language as a culture name, such as "de-DE" or "zh-Hant".</summary>
    public string Language { get; init; } = "en";
    public string AppVersion { get; init; } = typeof(DeviceInfo).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    public bool IsPhone { get; init; }
    public int ProcessorMegahertz { get; init; } = 3000;
    public int MemoryMegabytes { get; init; } = 8192;
    public string GraphicsVendor { get; init; } = "";
    public string GraphicsInterface { get; init; } = "OpenGL 3.3";
    public int ShaderLevel { get; init; } = 45;
}
