namespace Orvix.Engine;

/// <summary>The log. Any thread may write to it, but listeners hear only the main thread.</summary>
public static class Log
{
    private static int s_MainThread = Environment.CurrentManagedThreadId;
    private static TextWriter? s_Output = Console.Error;

    /// <summary>Gets the text, the stack trace (of alarms only) and the level.</summary>
    public static event Action<string, string, LogLevel>? Received;

    public static void Info(string text) => Write(text, "", LogLevel.Info);

    public static void Warning(string text) => Write(text, "", LogLevel.Warning);

    public static void Error(string text) => Write(text, Environment.StackTrace, LogLevel.Error);

    public static void Exception(Exception exception) =>
        Write($"{exception.GetType().Name}: {exception.Message}", exception.ToString(), LogLevel.Exception);

    internal static void Reset(TextWriter? output)
    {
        s_MainThread = Environment.CurrentManagedThreadId;
        s_Output = output;
        Received = null;
    }

    private static void Write(string text, string stackTrace, LogLevel level)
    {
        if (level != LogLevel.Info)
            s_Output?.WriteLine(level == LogLevel.Exception ? stackTrace : $"{level}: {text}");
        if (Environment.CurrentManagedThreadId == s_MainThread)
            Received?.Invoke(text, stackTrace, level);
    }
}
