namespace Palisade.Desktop;

/// <summary>Gives up smooth edges, which double the cost of a frame in software, while the machine cannot keep up.</summary>
public sealed class SmoothingGovernor
{
    private const int FramesToJudge = 60;

    // Far enough apart that switching does not itself cross the other threshold.
    private const double TooSlowSeconds = 0.05, AmpleSeconds = 0.021;

    private readonly List<double> _frames = [];

    public bool IsSmooth { get; private set; } = true;

    public void Record(double frameSeconds)
    {
        _frames.Add(frameSeconds);
        if (_frames.Count < FramesToJudge) return;

        _frames.Sort();
        IsSmooth = _frames[FramesToJudge / 2] < (IsSmooth ? TooSlowSeconds : AmpleSeconds);
        _frames.Clear();
    }
}
