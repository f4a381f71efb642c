namespace Orvix.Tests;

public class ScoreTests
{
    private static readonly Dictionary<string, Instrument> s_Instruments = new()
    {
        ["timpani"] = new() { Name = "timpani", Program = 47, Octave = 2 },
        ["trombone"] = new() { Name = "trombone", Program = 57, Octave = 3, Range = "E2 C5" },
        ["bell"] = new() { Name = "bell", Program = 14, Octave = 5 },
        ["bd"] = new() { Name = "bd", Drum = 36 },
    };

    // A stroke sounds the key note in the timpani's octave, wherever the piece is moved to.
    [Theory]
    [InlineData("Cm", 0, 36)]
    [InlineData("C#m", 0, 37)]
    [InlineData("Am", 0, 45)]
    [InlineData("Cm", -2, 46)]
    [InlineData("Dm", 4, 42)]
    public void A_pitched_drum_strikes_the_key_note_of_the_piece(string key, int transpose, int expected)
    {
        Score score = Piece($"Key: {key}\nTranspose: {transpose}", "Chords: Cm\n    timpani: x...o...\n    bd: x...");

        Assert.All(score.Parts[s_Instruments["timpani"]], note => Assert.Equal(expected, note.Key));
        Assert.All(score.Parts[s_Instruments["bd"]], note => Assert.Equal(60, note.Key));
    }

    [Fact]
    public void A_bar_of_three_beats_takes_its_chords_and_bar_lines_every_twelve_sixteenths()
    {
        Score score = Piece("Key: C\nBar: 12", "Chords: C G\n    bell: \"1:12 | 1:12 |\"");

        Assert.Equal([72, 67], score.Parts[s_Instruments["bell"]].Select(note => note.Key));
        Assert.Equal("G", score.ChordAt(12)!.Name);
        byte[] midi = MidiFile.Write(score);
        Assert.True(midi.AsSpan().IndexOf((byte[])[0xFF, 0x58, 4, 3, 2]) > 0);
        Assert.Throws<ContentException>(() => Piece("Key: C\nBar: 12", "Chords: C G\n    bell: \"1:16 | 1:8\""));
    }

    [Theory]
    [InlineData(nameof(PitchedDrums), "timpani: D3:32", "bar 1.1: timpani strikes D3, neither the key note nor its fifth")]
    [InlineData(nameof(PitchedDrums), "timpani: \"x... G2:4\"", null)]
    [InlineData(nameof(VoiceRanges), "trombone: \"C4:4 D5:4 E5:4 C5:4\"", "bar 1.5: 4 notes of trombone lie outside E2 C5, the first D5")]
    [InlineData(nameof(VoiceRanges), "trombone: \"E2:8 C5:8\"", null)]
    [InlineData(nameof(ChordTones), "bell: \"C5:16 | D5:16 |\"", "bar 2.1: bell holds D5 over Ab")]
    [InlineData(nameof(ChordTones), "bell: \"Bb4:16 | G5:16 |\"", null)]
    [InlineData(nameof(ChordTones), "bell: \"Bb4:2 C5:14 | Gb5:2 C5:2 Eb5:12 |\"", null)]
    public void The_rules_over_the_scores_name_wrong_drums_strained_voices_and_clashes(string rule, string line, string? finding)
    {
        Score score = Piece("Key: Cm", $"Chords: Cm Ab\n    {line}");
        ScoreRule checker = rule switch
        {
            nameof(PitchedDrums) => new PitchedDrums(),
            nameof(VoiceRanges) => new VoiceRanges(),
            _ => new ChordTones(),
        };

        string[] findings = [.. checker.Findings(score)];

        Assert.Equal(finding is null ? [] : [finding], findings);
    }

    private static Score Piece(string head, string section) =>
        new("test", DataFile.Parse($"{head}\nTempo: 120\nOrder: [a]\nSections:\n  a:\n    {section}", new DataSource("test.yaml", 1)).AsMap(),
            s_Instruments, isMusic: true);
}
