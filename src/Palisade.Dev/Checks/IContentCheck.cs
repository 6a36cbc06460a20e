namespace Palisade.Dev;

/// <summary>One family of rules that the shipped content must obey.</summary>
public interface IContentCheck
{
    /// <summary>
    /// Runs on a fresh host with an empty scene. Every error line in its log is a problem; wrap each item in
    /// <see cref="Host.Guard(Action)"/> so that one mistake does not hide the next.
    /// </summary>
    void Run(Host host);
}
