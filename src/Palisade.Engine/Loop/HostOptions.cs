namespace Palisade.Engine;

/// <summary>Everything that a run takes from outside. The defaults give a run that lives in memory.</summary>
public sealed record HostOptions
{
    public ContentLibrary Content { get; init; } = ContentLibrary.FromYaml("");
    public Settings Settings { get; init; } = Settings.None;
    public ISaveFile SaveFile { get; init; } = new MemorySaveFile();
    public TimeProvider WallClock { get; init; } = new ManualWallClock();
    public RunLog Log { get; init; } = new();
    public DeviceInfo Device { get; init; } = new();
    public string? DataFolder { get; init; }
    public int Seed { get; init; } = 1;
}
