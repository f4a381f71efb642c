namespace Orvix.Tools;

/// <summary>
/// Every piece of music is as loud as the others, so that a change of place changes the music and not the volume.
/// </summary>
internal sealed class MusicLoudness : Rule
{
    private const double ToleranceLu = 1;

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        from music in MusicFrames.Decoded(content)
        let loudness = Meter.Integrated(music.Frames, music.Rate)
        where Math.Abs(loudness - Score.MusicLevel) > ToleranceLu
        select FormattableString.Invariant($"{music.Path}: {loudness:F1} LUFS, not within {ToleranceLu} LU of {Score.MusicLevel}");
}
