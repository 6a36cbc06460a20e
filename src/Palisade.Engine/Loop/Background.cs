namespace Palisade.Engine;

/// <summary>
/// The one place that starts work on other threads; Engine and Game reach it through <see cref="Host.RunInBackground{T}"/>,
/// which hands the outcome back to the loop. Background work must not touch the run: it sees only what it was given.
/// </summary>
internal static class Background
{
    public static Task<T> Run<T>(Func<Task<T>> work) => Task.Run(work);

    public static Task<T> Run<T>(Func<T> work) => Task.Run(work);

    /// <summary>Work that blocks for long, such as a receive loop, gets a thread of its own.</summary>
    public static Task RunLong(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
}
