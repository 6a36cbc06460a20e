namespace Palisade.Desktop.Rendering;

/// <summary>The variants of a shader. Each is defined in its source under its name in capitals.</summary>
[Flags]
internal enum ShaderOptions
{
    None = 0,
    Single = 1,
    Textured = 2,
    Figure = 4,
    Lamps = 8,
    Waving = 16,
    Ghost = 32,
    Dissolving = 64,
    Masked = 128,
    Software = 256,
    ManyLamps = 512,
    Small = 1024,
}
