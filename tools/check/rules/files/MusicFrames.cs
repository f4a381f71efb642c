using System.Collections.Concurrent;
using NVorbis;

namespace Orvix.Tools;

/// <summary>The music files of the content, decoded once for all the rules that listen to them.</summary>
internal static class MusicFrames
{
    public const string Folder = "Assets/Sound/Music/";

    private static readonly ConcurrentDictionary<string, (Vector2[] Frames, float Rate)?> s_Decoded = [];

    /// <summary>Every music file that loads, with its frames and sample rate, in the order of the files.</summary>
    public static ParallelQuery<(string Path, Vector2[] Frames, float Rate)> Decoded(CheckedContent content) =>
        from file in content.Files.AsParallel().AsOrdered()
        where file.Kind == typeof(AudioClip) && file.Key.StartsWith(Folder, StringComparison.Ordinal)
        let music = s_Decoded.GetOrAdd(file.Path, _ => Decode(file))
        where music != null
        select (file.Path, music.Value.Frames, music.Value.Rate);

    private static (Vector2[], float)? Decode(ContentFile file)
    {
        if (file.Load() is not AudioClip clip)
            return null;

        using VorbisReader reader = clip.OpenStream();
        var samples = new List<float>((int)reader.TotalSamples * clip.Channels);
        var block = new float[4096 * clip.Channels];
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and int count)
            samples.AddRange(block.AsSpan(0, count));

        Vector2[] frames = clip.Channels == 1
            ? [.. samples.Select(sample => new Vector2(sample))]
            : [.. Enumerable.Range(0, samples.Count / clip.Channels).Select(i => new Vector2(samples[i * clip.Channels], samples[i * clip.Channels + 1]))];
        return (frames, clip.SampleRate);
    }
}
