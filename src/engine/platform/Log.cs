namespace Orvix.Engine;

/// <summary>The log. Any thread may write to it, but listeners hear only the main thread.</summary>
public static class Log
{
    private static int s_MainThread = Environment.CurrentManagedThreadId;
    private static TextWriter? s_Output = Console.Error;

    [ThreadStatic] private static bool t_Withholding;
    [ThreadStatic] private static bool t_Withheld;

    /// <summary>Gets the text, the stack trace (of alarms only) and the level.</summary>
    public static event Action<string, string, LogLevel>? Received;

    public static void Info(string text) => Write(text, "", LogLevel.Info);

    public static void Warning(string text) => Write(text, "", LogLevel.Warning);

    public static void Error(string text) => Write(text, Environment.StackTrace, LogLevel.Error);

    public static void Exception(Exception exception) =>
        Write($"{exception.GetType().Name}: {exception.Message}", exception.ToString(), LogLevel.Exception);

    /// <summary>
    /// Runs work whose reports are not to be made where it runs: what it logs on this thread is neither written nor heard,
    /// only noted, so that a caller can do the work again where its reports belong.
    /// </summary>
    /// <param name="reported">Whether the work logged anything, at any level.</param>
    public static T Withholding<T>(Func<T> work, out bool reported)
    {
        (bool outer, bool outerWithheld) = (t_Withholding, t_Withheld);
        (t_Withholding, t_Withheld) = (true, false);
        try
        {
            return work();
        }
        finally
        {
            reported = t_Withheld;
            (t_Withholding, t_Withheld) = (outer, outerWithheld || t_Withheld);
        }
    }

    internal static void Reset(TextWriter? output)
    {
        s_MainThread = Environment.CurrentManagedThreadId;
        s_Output = output;
        Received = null;
    }

    private static void Write(string text, string stackTrace, LogLevel level)
    {
        if (t_Withholding)
        {
            t_Withheld = true;
            return;
        }

        if (level != LogLevel.Info)
            s_Output?.WriteLine(level == LogLevel.Exception ? stackTrace : $"{level}: {text}");
        if (Environment.CurrentManagedThreadId == s_MainThread)
            Received?.Invoke(text, stackTrace, level);
    }
}
