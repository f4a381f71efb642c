using System.Collections.Concurrent;
using NVorbis;

namespace Orvix.Tools;

/// <summary>The music files of the content, decoded once for all the rules that listen to them.</summary>
internal static class MusicFrames
{
    public const string Folder = "Assets/Sound/Music/";

    private static readonly ConcurrentDictionary<string, (Vector2[] Frames, float Rate)?> s_Decoded = [];

    public static IEnumerable<ContentFile> Files(CheckedContent content) =>
        content.Files.Where(file => file.Kind == typeof(AudioClip) && file.Key.StartsWith(Folder, StringComparison.Ordinal));

    /// <summary>Its frames and sample rate, or none where it does not load.</summary>
    public static (Vector2[] Frames, float Rate)? Of(ContentFile file) => s_Decoded.GetOrAdd(file.Path, _ => Decode(file));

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
