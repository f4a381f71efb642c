using NVorbis;

namespace Orvix.Engine;

/// <summary>A sound; whatever extension its key has, the source is the Ogg Vorbis file of the same stem.</summary>
/// <remarks>
/// The file is read in pieces as it plays, and opened again for each later voice that streams it, rather than kept: the
/// music of every area that a long session has passed through would otherwise stay in memory, a few megabytes a track.
/// Loading reads only the parts that give the clip's format and length, so that no track's whole file is ever made into
/// one array, which the collector would take back only in a full collection. The first voice takes the reader that
/// loading opened, so that a track's first start, which is a map's load, opens and parses the file once.
/// </remarks>
public sealed class AudioClip : IAsset<AudioClip>
{
    private const float LongestKeptSeconds = 8;

    private readonly string m_Source;

    // The reader that loading opened, kept for the first voice to stream; null once taken, or for a clip kept whole.
    private VorbisReader? m_Unopened;

    private AudioClip(string key, Stream encoded)
    {
        m_Source = SourceOf(key);
        Name = Path.GetFileName(key);
        VorbisReader? reader;
        try
        {
            reader = new VorbisReader(encoded, closeOnDispose: true);
        }
        catch
        {
            encoded.Dispose();
            throw;
        }

        try
        {
            (Channels, SampleRate) = (reader.Channels, reader.SampleRate);
            int frames = checked((int)reader.TotalSamples);
            Length = frames > 0 ? (float)frames / SampleRate : throw new InvalidDataException("it is empty");
            if (!Audio.IsAudible)
                return;

            if (Length > LongestKeptSeconds)
            {
                (m_Unopened, reader) = (reader, null);
                return;
            }

            Samples = new float[frames * Channels];
            reader.ReadSamples(Samples, 0, Samples.Length);
        }
        finally
        {
            reader?.Dispose();
        }
    }

    /// <summary>The key's file name, with its extension.</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal int Channels { get; }

    internal int SampleRate { get; }

    /// <summary>All of a short clip, interleaved; null for one that is decoded as it plays.</summary>
    internal float[]? Samples { get; }

    static bool IAsset<AudioClip>.Exists(string key) =>
        Path.GetExtension(key) is ".mp3" or ".ogg" or ".wav" && Assets.Content.Contains(SourceOf(key));

    static AudioClip IAsset<AudioClip>.Load(string key)
    {
        try
        {
            return new AudioClip(key, Assets.Content.Open(SourceOf(key))!);
        }
        catch (Exception error)
        {
            // The decoder has no exception type of its own.
            throw new ContentException(SourceOf(key), 0, $"not a readable Ogg Vorbis sound: {error.Message}");
        }
    }

    internal VorbisReader OpenStream() => Interlocked.Exchange(ref m_Unopened, null) ?? Open();

    /// <summary>
    /// Opens and parses the file for the next voice before it starts, unless it is open already, so that the start, which
    /// is often a map's load, finds it open. Nothing is opened for a clip kept whole, or with no sound device.
    /// </summary>
    public void OpenAhead()
    {
        if (!Audio.IsAudible || Samples is not null || Volatile.Read(ref m_Unopened) is not null)
            return;

        VorbisReader reader = Open();
        if (Interlocked.CompareExchange(ref m_Unopened, reader, null) is not null)
            reader.Dispose();
    }

    private VorbisReader Open() =>
        new(Assets.Content.Open(m_Source) ?? throw new FileNotFoundException("the sound's file is gone", m_Source), closeOnDispose: true);

    private static string SourceOf(string key) => Path.ChangeExtension(key, ".ogg");
}
