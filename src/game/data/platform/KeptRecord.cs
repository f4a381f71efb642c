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

    private static readonly List<string> s_Held = [];

    // The bytes that the file holds now, once they have been read whole or written.
    private byte[] m_Good;

    static KeptRecord() => Statics.Join(() =>
    {
        lock (s_Held)
            s_Held.Clear();
    });

    public string Path => path;

    public string PreviousPath => path + PreviousSuffix;

    /// <summary>Where the last damaged file was kept; null when none was found.</summary>
    public string KeptDamaged { get; private set; }

    /// <summary>The record was taken from the previous generation, so the file should be written again.</summary>
    public bool Recovered { get; private set; }

    /// <summary>
    /// A file that could neither be read nor set aside lies at the record's name or at its previous one: no write of this
    /// record replaces it in this run.
    /// </summary>
    public bool Held { get; private set; }

    /// <summary>The records held in this run, each to be named to the player once.</summary>
    public static IReadOnlyList<string> HeldThisRun
    {
        get
        {
            lock (s_Held)
                return [.. s_Held];
        }
    }

    /// <summary>
    /// The stored record, or null when there is none that can be read. <paramref name="decode"/> fails, or gives null, for
    /// a file that cannot be read.
    /// </summary>
    public T Load<T>(Func<byte[], T> decode) where T : class
    {
        (KeptDamaged, Recovered, Held) = (null, false, false);
        if (!PlainFiles.Occupied(path))
            return null;

        if (TryRead(path, decode, out T record, out string problem, out byte[] bytes))
            return record;

        KeptDamaged = KeepDamaged(path, bytes);
        Recovered = TryRead(PreviousPath, decode, out record, out _, out byte[] previousBytes);
        string kept = KeptDamaged == null ? "left where it is" : "kept as " + System.IO.Path.GetFileName(KeptDamaged);
        if (Recovered)
        {
            Log.Warning($"{path} cannot be read ({problem}): it is {kept}, and its previous generation is used");
            Hold(KeptDamaged == null);
            return record;
        }

        // The new record's next write takes the previous name, so a generation that does not read is kept aside first.
        string keptPrevious = null;
        bool previousStands = false;
        if (PlainFiles.Occupied(PreviousPath))
        {
            keptPrevious = KeepDamaged(PreviousPath, previousBytes);
            previousStands = keptPrevious == null;
        }

        string previous = keptPrevious == null ? "" : ", its previous generation, which cannot be read either, is kept as " + System.IO.Path.GetFileName(keptPrevious);
        Log.Warning($"{path} cannot be read ({problem}): it is {kept}{previous}, and without a previous generation that reads a new one begins");
        Hold(KeptDamaged == null || previousStands);
        return record;
    }

    /// <summary>Keeps what the file holds as the previous generation, then replaces it; a record held is not written.</summary>
    public void Write(byte[] bytes)
    {
        if (Held)
            return;

        if (m_Good != null && !m_Good.AsSpan().SequenceEqual(bytes) && PlainFiles.KindOf(path) == EntryKind.File)
            KeepPrevious();

        SafeFile.WriteAllBytes(path, bytes);
        m_Good = bytes;
    }

    private void Hold(bool held)
    {
        if (!held)
            return;

        Held = true;
        Log.Warning($"{path} cannot be set aside, so it is not written in this run");
        lock (s_Held)
        {
            if (!s_Held.Contains(path))
                s_Held.Add(path);
        }
    }

    /// <summary>
    /// A folder at the previous name is one that no rename can replace, so it is moved aside first, as a damaged record is.
    /// Should the generation still not be written, the record is written all the same: what it holds now is worth more
    /// than the copy of what it held.
    /// </summary>
    private void KeepPrevious()
    {
        if (PlainFiles.KindOf(PreviousPath) == EntryKind.Folder)
            KeepDamaged(PreviousPath, null);

        try
        {
            SafeFile.WriteAllBytes(PreviousPath, m_Good);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot keep the previous generation of {path}: {e.Message}");
        }
    }

    /// <summary>
    /// Reads and decodes the file. A read that fails, or bytes that do not decode, are tried once more: an error of the
    /// device is told from a record that does not decode by the second read, whose bytes, when they decode, are the record.
    /// </summary>
    /// <param name="bytes">What the last read gave, for a damaged file to be kept as it is; null when it could not be read.</param>
    private bool TryRead<T>(string file, Func<byte[], T> decode, out T record, out string problem, out byte[] bytes) where T : class
    {
        (record, problem, bytes) = (null, "it holds no record", null);
        for (int attempt = 0; attempt < 2 && record == null; attempt++)
        {
            try
            {
                bytes = null;
                bytes = PlainFiles.ReadAll(file, most);
                record = decode(bytes);
            }
            catch (OversizedFileException e)
            {
                // Known by its length alone, it is not read again.
                problem = e.Message;
                break;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                problem = e.Message;
                if (PlainFiles.KindOf(file) != EntryKind.File)
                    break;
            }
        }

        if (record != null)
            m_Good = file == path ? bytes : null;
        return record != null;
    }

    /// <summary>
    /// Keeps what lies at <paramref name="file"/>, the record or its previous generation, under a name that says that it
    /// is damaged and since when. A file that was read is copied from the bytes read, so that the record's name never lies
    /// empty; one that could not be read or copied (no right to read it, no space, an error of the disk), one too long to
    /// be read, a link, a pipe or a folder in its place is only renamed, which needs neither, and what it names is never
    /// opened. Null when not even that was possible: the file then stands where it is.
    /// </summary>
    private string KeepDamaged(string file, byte[] bytes)
    {
        string stamp = Sources.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string kept = file + DamagedSuffix + stamp;
        for (int again = 2; PlainFiles.Occupied(kept); again++)
            kept = $"{file}{DamagedSuffix}{stamp}-{again}";

        if (bytes != null && PlainFiles.KindOf(file) == EntryKind.File)
        {
            try
            {
                SafeFile.WriteAllBytes(kept, bytes);
                return kept;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"cannot copy {file} to {kept}, so it is renamed: {e.Message}");
            }
        }

        try
        {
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
