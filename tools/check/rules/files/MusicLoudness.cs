using NVorbis;

namespace Orvix.Tools;

/// <summary>
/// Every piece of music is as loud as the others, so that a change of place changes the music and not the volume.
/// </summary>
internal sealed class MusicLoudness : Rule
{
    private const double ToleranceLu = 1;
    private const string MusicFolder = "Assets/Sound/Music/";

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        from file in content.Files.AsParallel().AsOrdered()
        where file.Kind == typeof(AudioClip) && file.Key.StartsWith(MusicFolder, StringComparison.Ordinal)
        let loudness = Measure(file)
        where loudness is double lufs && Math.Abs(lufs - Score.MusicLevel) > ToleranceLu
        select FormattableString.Invariant($"{file.Path}: {loudness:F1} LUFS, not within {ToleranceLu} LU of {Score.MusicLevel}");

    private static double? Measure(ContentFile file)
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
        return Meter.Integrated(frames, clip.SampleRate);
    }
}
