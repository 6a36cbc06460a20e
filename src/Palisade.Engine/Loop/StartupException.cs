namespace Palisade.Engine;

/// <summary>A reason why the game cannot run, worded as one sentence for the player.</summary>
public class StartupException(string message, Exception? cause = null) : Exception(message, cause);
