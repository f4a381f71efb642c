namespace Orvix;

/// <summary>Writes a stored file whole or not at all, never through a link and never into a file that was planted.</summary>
public static class SafeFile
{
    private static Func<string, bool> s_Refused;

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        if (s_Refused?.Invoke(path) == true)
            throw new IOException($"No space left on device : '{path}'");

        PlainFiles.Replace(path, bytes);
    }

    /// <summary>Until disposed, writes to the paths chosen fail as on a full disk.</summary>
    internal static IDisposable FailWrites(Func<string, bool> refused)
    {
        s_Refused = refused;
        return new Restore();
    }

    private sealed class Restore : IDisposable
    {
        public void Dispose() => s_Refused = null;
    }
}
