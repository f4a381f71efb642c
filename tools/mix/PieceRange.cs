namespace Orvix.Tools;

/// <summary>A piece of music as the game played it, cut from a recording that begins where the piece began.</summary>
internal static class PieceRange
{
    /// <summary>How far under the piece's loudness the music is near silence, heard as a gap.</summary>
    public const double GapLu = 30;

    /// <summary>How much of the piece's end and of the next one's start around the seam is looked at.</summary>
    public const double SeamSeconds = 5;

    private const double PartSeconds = 0.1;

    /// <summary>The loudness range of the piece alone, in LU, over its frames; those of the next piece after it are left out.</summary>
    public static double InGame(Vector2[] recording, long pieceFrames) =>
        Meter.LoudnessRange(recording[..(int)Math.Min(pieceFrames, recording.Length)], VoiceMix.SampleRate);

    /// <summary>
    /// The seconds near silence (<see cref="GapLu"/> under the piece's loudness) from a little before the seam to a little
    /// after it, where one piece gives way to the next.
    /// </summary>
    public static double QuietAtSeam(Vector2[] recording, long pieceFrames)
    {
        int end = (int)Math.Min(pieceFrames, recording.Length);
        double loudness = Meter.Integrated(recording[..end], VoiceMix.SampleRate);
        int reach = (int)(SeamSeconds * VoiceMix.SampleRate);
        Vector2[] seam = recording[Math.Max(0, end - reach)..Math.Min(recording.Length, end + reach)];
        return Meter.Tenths(seam, VoiceMix.SampleRate).Count(tenth => tenth < loudness - GapLu) * PartSeconds;
    }

    public static Vector2[] Frames(ReadOnlySpan<float> stereo)
    {
        var frames = new Vector2[stereo.Length / 2];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = new Vector2(stereo[2 * i], stereo[2 * i + 1]);
        return frames;
    }
}
