/*
 * Keeps the started routines in a list and steps them on the host's clock. Start runs a routine to
 * its first wait at once, and Resume offers a resume point to the listed ones. Both go through
 * Run, where an exception ends that routine alone and is reported.
 */
namespace Palisade.Engine;

/// <summary>Resumes a host's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner(Host host)
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Object.IsActiveInScene)
        {
            host.Log.Error($"{owner.GetType().Name} cannot start a routine: '{owner.Object.Name}' is switched off.");
            routine.Stop();
            return routine;
        }

        _routines.Add(routine);
        Run(routine, resumeAt: null);
        return routine;
    }

    public void Resume(ResumePoint point)
    {
        // The count is fixed beforehand, so routines started by a resumed one are not visited in
        // this pass.
        for (int i = 0, count = _routines.Count; i < count; i++) Run(_routines[i], point);
        // Removal waits until the loop is over, because it would shift the indexes.
        if (point == ResumePoint.EndOfFrame) _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Run(Routine routine, ResumePoint? resumeAt)
    {
        try
        {
            if (resumeAt is { } point) routine.ResumeIfDue(point, host.Clock);
            else routine.Step(host.Clock);
        }
        catch (Exception error)
        {
            routine.Stop();
            host.Report(error);
        }
    }
}
