namespace Palisade.Game.Tool;

/// <summary>The log of the tables, the resources and the sound.</summary>
public static class Log
{
    public static void Error(string message) => LogTool.Error(message);

    public static void Error(Exception error) => Host.Current.Log.Error(error);

    public static void Warning(string message) => LogTool.Warn(message);

    public static void Trace(string message) => LogTool.Log(message);

    /// <summary>Writes nothing: this level is off in every build.</summary>
    public static void Info(string message)
    {
    }
}
