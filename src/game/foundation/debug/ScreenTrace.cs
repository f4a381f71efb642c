namespace Orvix;

/// <summary>
/// Writes the name of each screen as it is shown, one line each, to the file given after "-trace", so that a script
/// driving the window from outside can wait for a screen instead of for a guessed time.
/// </summary>
public static class ScreenTrace
{
    private static StreamWriter s_Writer;

    static ScreenTrace() => Statics.Join(() =>
    {
        s_Writer?.Dispose();
        s_Writer = null;
    });

    public static void StartFromCommandLine()
    {
        if (PlatformCfg.CommandLineArgs.LastOrDefault(option => option.Main == "trace") is not { Args: [string path] })
            return;

        s_Writer = new StreamWriter(path, append: false) { AutoFlush = true };
        EventHub.I.OnShowUI += id => s_Writer?.WriteLine("ui " + id);
    }
}
