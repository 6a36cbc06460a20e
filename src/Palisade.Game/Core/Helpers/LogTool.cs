namespace Palisade.Game.Tool;

/// <summary>Writes lines to the run's log; a context object is named at the end of its line.</summary>
public static class LogTool
{
    public static void Log(object? message, object? context = null) => Host.Current.Log.Info(Line(message, context));

    public static void LogDebug(object? message) => Log(message);

    public static void Warn(object? message, object? context = null) => Host.Current.Log.Warn(Line(message, context));

    public static void Error(object? message, object? context = null) => Host.Current.Log.Error(Line(message, context));

    private static string Line(object? message, object? context) => (context is null ? "{0}" : "{0} ({1})").Fmt(message, context);
}
