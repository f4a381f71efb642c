namespace Orvix.Tools;

/// <summary>
/// Every piece of music is as loud as the others, so that a change of place changes the music and not the volume.
/// </summary>
internal sealed class MusicLoudness : Rule
{
    private const double ToleranceLu = 1;

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        from file in MusicFrames.Files(content).AsParallel().AsOrdered()
        let music = MusicFrames.Of(file)
        where music != null
        let loudness = Meter.Integrated(music.Value.Frames, music.Value.Rate)
        where Math.Abs(loudness - Score.MusicLevel) > ToleranceLu
        select FormattableString.Invariant($"{file.Path}: {loudness:F1} LUFS, not within {ToleranceLu} LU of {Score.MusicLevel}");
}
