namespace Orvix.Engine;

/// <summary>How grave a log line is; everything from <see cref="Error"/> up is an alarm.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
