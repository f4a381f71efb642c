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

        KeptDamaged = KeepDamaged(path);
        Recovered = TryRead(PreviousPath, decode, out record, out _);
        string kept = KeptDamaged == null ? "left where it is" : "kept as " + System.IO.Path.GetFileName(KeptDamaged);
        if (Recovered)
        {
            Log.Warning($"{path} cannot be read ({problem}): it is {kept}, and its previous generation is used");
            return record;
        }

        // The new record's next write takes the previous name, so a generation that does not read is kept aside first.
        string keptPrevious = PlainFiles.Occupied(PreviousPath) ? KeepDamaged(PreviousPath) : null;
        string previous = keptPrevious == null ? "" : ", its previous generation, which cannot be read either, is kept as " + System.IO.Path.GetFileName(keptPrevious);
        Log.Warning($"{path} cannot be read ({problem}): it is {kept}{previous}, and without a previous generation that reads a new one begins");
        return record;
    }

    /// <summary>Keeps what the file holds as the previous generation, then replaces it.</summary>
    public void Write(byte[] bytes)
    {
        if (m_Good != null && !m_Good.AsSpan().SequenceEqual(bytes) && PlainFiles.KindOf(path) == EntryKind.File)
            KeepPrevious();

        SafeFile.WriteAllBytes(path, bytes);
        m_Good = bytes;
    }

    /// <summary>
    /// A folder at the previous name is one that no rename can replace, so it is moved aside first, as a damaged record is.
    /// Should the generation still not be written, the record is written all the same: what it holds now is worth more
    /// than the copy of what it held.
    /// </summary>
    private void KeepPrevious()
    {
        if (PlainFiles.KindOf(PreviousPath) == EntryKind.Folder)
            KeepDamaged(PreviousPath);

        try
        {
            SafeFile.WriteAllBytes(PreviousPath, m_Good);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot keep the previous generation of {path}: {e.Message}");
        }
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
    /// Keeps what lies at <paramref name="file"/>, the record or its previous generation, under a name that says that it
    /// is damaged and since when. A file is copied, so that the record's name never lies empty; one too long to be read,
    /// a link, a pipe or a folder in its place is only renamed, and what it names is never opened.
    /// </summary>
    private string KeepDamaged(string file)
    {
        string stamp = Sources.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string kept = file + DamagedSuffix + stamp;
        for (int again = 2; PlainFiles.Occupied(kept); again++)
            kept = $"{file}{DamagedSuffix}{stamp}-{again}";

        try
        {
            if (PlainFiles.KindOf(file) == EntryKind.File && new FileInfo(file).Length <= most)
                SafeFile.WriteAllBytes(kept, PlainFiles.ReadAll(file, most));
            else
                PlainFiles.Rename(file, kept);
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot keep {file} as {kept}: {e.Message}");
            return null;
        }
    }
}
