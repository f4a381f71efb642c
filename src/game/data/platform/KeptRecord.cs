using System.Globalization;

namespace Orvix;

/// <summary>
/// A record file that is never lost to damage: before each write the last good one is kept beside it as its previous
/// generation, and one that cannot be read is kept under a name that says so and when, while its previous generation
/// takes its place. Both lie in the same folder and have the record's own layout.
/// </summary>
/// <param name="most">More bytes than any record that the game writes: a longer file cannot be read, and is not.</param>
public sealed class KeptRecord(string path, int most)
{
    public const string PreviousSuffix = ".previous";
    public const string DamagedSuffix = ".damaged-";

    // The bytes that the file holds now, once they have been read whole or written.
    private byte[] m_Good;

    public string Path => path;

    public string PreviousPath => path + PreviousSuffix;

    /// <summary>Where the last damaged file was kept; null when none was found.</summary>
    public string KeptDamaged { get; private set; }

    /// <summary>The record was taken from the previous generation, so the file should be written again.</summary>
    public bool Recovered { get; private set; }

    /// <summary>
    /// The stored record, or null when there is none that can be read. <paramref name="decode"/> fails, or gives null, for
    /// a file that cannot be read.
    /// </summary>
    public T Load<T>(Func<byte[], T> decode) where T : class
    {
        (KeptDamaged, Recovered) = (null, false);
        if (!PlainFiles.Occupied(path))
            return null;

        if (TryRead(path, decode, out T record, out string problem))
            return record;

        KeptDamaged = KeepDamaged();
        Recovered = TryRead(PreviousPath, decode, out record, out _);
        string kept = KeptDamaged == null ? "left where it is" : "kept as " + System.IO.Path.GetFileName(KeptDamaged);
        Log.Warning(Recovered
            ? $"{path} cannot be read ({problem}): it is {kept}, and its previous generation is used"
            : $"{path} cannot be read ({problem}): it is {kept}, and without a previous generation that reads a new one begins");
        return record;
    }

    /// <summary>Keeps what the file holds as the previous generation, then replaces it.</summary>
    public void Write(byte[] bytes)
    {
        if (m_Good != null && !m_Good.AsSpan().SequenceEqual(bytes) && PlainFiles.KindOf(path) == EntryKind.File)
            SafeFile.WriteAllBytes(PreviousPath, m_Good);

        SafeFile.WriteAllBytes(path, bytes);
        m_Good = bytes;
    }

    private bool TryRead<T>(string file, Func<byte[], T> decode, out T record, out string problem) where T : class
    {
        (record, problem) = (null, "it holds no record");
        try
        {
            byte[] bytes = PlainFiles.ReadAll(file, most);
            record = decode(bytes);
            if (record != null && file == path)
                m_Good = bytes;
            else if (record != null)
                m_Good = null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = e.Message;
        }

        return record != null;
    }

    /// <summary>
    /// A file is copied, so that the record's name never lies empty; one too long to be read, a link, a pipe or a folder
    /// in its place is only renamed, and what it names is never opened.
    /// </summary>
    private string KeepDamaged()
    {
        string stamp = Sources.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string kept = path + DamagedSuffix + stamp;
        for (int again = 2; PlainFiles.Occupied(kept); again++)
            kept = $"{path}{DamagedSuffix}{stamp}-{again}";

        try
        {
            if (PlainFiles.KindOf(path) == EntryKind.File && new FileInfo(path).Length <= most)
                SafeFile.WriteAllBytes(kept, PlainFiles.ReadAll(path, most));
            else
                PlainFiles.Rename(path, kept);
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot keep {path} as {kept}: {e.Message}");
            return null;
        }
    }
}
