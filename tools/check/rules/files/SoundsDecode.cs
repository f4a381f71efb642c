/*
 * Decodes each audio clip from start to end and compares the result with what the clip declares.
 * Decode streams the samples once, gathering their count and their peak together, and Findings
 * holds these against the limits below.
 */
using NVorbis;

namespace Orvix.Tools;

/// <summary>Every sound decodes to its full length, is audible and does not clip.</summary>
internal sealed class SoundsDecode : Rule
{
    private const float LeastPeak = 0.03f;
    private const float GreatestPeak = 0.95f;
    private const float LengthToleranceSeconds = 0.05f;

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        foreach (ContentFile file in content.Files.Where(file => file.Kind == typeof(AudioClip)))
        {
            // A file that does not load as a clip gives no finding here, since there is nothing to
            // decode.
            if (file.Load() is not AudioClip clip)
                continue;

            (float seconds, float peak) = Decode(clip);
            if (MathF.Abs(seconds - clip.Length) > LengthToleranceSeconds)
                yield return FormattableString.Invariant($"{file.Path}: decodes to {seconds:F2} s of its {clip.Length:F2} s");
            if (peak is < LeastPeak or > GreatestPeak)
                yield return FormattableString.Invariant($"{file.Path}: peaks at {peak:F2} of full scale");
        }
    }

    private static (float Seconds, float Peak) Decode(AudioClip clip)
    {
        using VorbisReader reader = clip.OpenStream();
        // Samples of the channels are interleaved, so this holds 4096 moments of sound whatever
        // the channel count.
        var block = new float[4096 * clip.Channels];
        (long samples, float peak) = (0, 0);
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and int count)
        {
            samples += count;
            foreach (float sample in block.AsSpan(0, count))
                peak = Math.Max(peak, MathF.Abs(sample));
        }

        // The count covers all channels: 88200 samples in stereo at 44100 Hz are 88200 / 2 / 44100
        // = 1 second.
        return ((float)samples / clip.Channels / clip.SampleRate, peak);
    }
}
