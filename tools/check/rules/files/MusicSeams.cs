namespace Orvix.Tools;

/// <summary>
/// One piece follows another with hardly a pause: the near-silence at its start and at its end, where the loudness of
/// each tenth of a second lies 30 LU or more under the piece's own, lasts a second at most in all.
/// </summary>
internal sealed class MusicSeams : Rule
{
    private const double QuietLu = -30;
    private const double MostSeconds = 1;
    private const double BlockSeconds = 0.1;

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        from music in MusicFrames.Decoded(content)
        let seconds = QuietSeconds(music.Frames, music.Rate)
        where seconds > MostSeconds
        select FormattableString.Invariant($"{music.Path}: {seconds:F1} s of near-silence at its ends, more than {MostSeconds}");

    /// <summary>How long its two ends lie 30 LU or more under its integrated loudness.</summary>
    public static double QuietSeconds(Vector2[] frames, float rate)
    {
        double[] momentary = Meter.Tenths(frames, rate);
        double quiet = Meter.Integrated(frames, rate) + QuietLu;
        int start = Array.FindIndex(momentary, lufs => lufs > quiet);
        if (start < 0)
            return momentary.Length * BlockSeconds;
        int end = momentary.Length - 1 - Array.FindLastIndex(momentary, lufs => lufs > quiet);
        return (start + end) * BlockSeconds;
    }
}
