namespace Palisade.Engine;

/// <summary>How bad a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
