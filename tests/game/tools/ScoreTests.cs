/*
 * Tests how a score written as YAML becomes notes, chords, bars and MIDI bytes, and what the rules
 * over scores find in it. Most tests hand a head and one section to Piece, which wraps them into a
 * whole document for Read; those that need several sections call Read themselves. Steps are
 * sixteenths counted from zero at the start of the piece, while findings name bar and sixteenth
 * counted from one. All scores share one set of instruments, whose objects are also the keys by
 * which a test looks up a part.
 */
namespace Orvix.Tests;

public class ScoreTests
{
    private static readonly Dictionary<string, Instrument> s_Instruments = new()
    {
        ["timpani"] = new() { Name = "timpani", Program = 47, Octave = 2 },
        ["trombone"] = new() { Name = "trombone", Program = 57, Octave = 3, Range = "E2 C5" },
        ["bell"] = new() { Name = "bell", Program = 14, Octave = 5 },
        ["bd"] = new() { Name = "bd", Drum = 36 },
        ["sn"] = new() { Name = "sn", Drum = 38 },
        ["chh"] = new() { Name = "chh", Drum = 42 },
        ["lowtom"] = new() { Name = "lowtom", Drum = 43 },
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
        // C in octave 2 is key 36. Moving Cm down by 2 gives B flat, which sounds as 46 and not
        // 34, so the stroke stays within the octave from 36 to 47. The bass drum's 60 shows that
        // key and transposition leave unpitched drums alone.
        Score score = Piece($"Key: {key}\nTranspose: {transpose}", "Chords: Cm\n    timpani: x...o...\n    bd: x...");

        Assert.All(score.Parts[s_Instruments["timpani"]], note => Assert.Equal(expected, note.Key));
        Assert.All(score.Parts[s_Instruments["bd"]], note => Assert.Equal(60, note.Key));
    }

    [Fact]
    public void A_bar_of_three_beats_takes_its_chords_and_bar_lines_every_twelve_sixteenths()
    {
        Score score = Piece("Key: C\nBar: 12", "Chords: C G\n    bell: \"1:12 | 1:12 |\"");

        // The number before the colon picks a tone of the chord, the one after it the length. The
        // root of C is 72, and that of G is taken below it at 67.
        Assert.Equal([72, 67], score.Parts[s_Instruments["bell"]].Select(note => note.Key));
        Assert.Equal("G", score.ChordAt(12)!.Name);
        byte[] midi = MidiFile.Write(score);
        // A MIDI time signature: four data bytes follow, the first two being 3 beats and the
        // quarter note as 2 to the power of 2.
        Assert.True(midi.AsSpan().IndexOf((byte[])[0xFF, 0x58, 4, 3, 2]) > 0);
        // 16 and 8 add up to the same 24 sixteenths as two bars of 12, so only the misplaced bar
        // line can be refused.
        Assert.Throws<ContentException>(() => Piece("Key: C\nBar: 12", "Chords: C G\n    bell: \"1:16 | 1:8\""));
    }

    // Two chords share a bar; tones follow the chord that sounds at each note's start, and three cannot share sixteen sixteenths.
    [Fact]
    public void Chords_joined_by_a_comma_share_their_bar_evenly()
    {
        Score score = Piece("Key: C", "Chords: Am,D C,F,G,C\n    bell: \"1:8 3:8 | 1:4 1:4 1:4 c:4 |\"");

        // The 3 at step 8 takes the third tone of D, A at 81, and the closing c sounds the whole
        // chord of C as 72, 76 and 67, so six entries give eight notes.
        Assert.Equal([69, 81, 72, 77, 67, 72, 76, 67], score.Parts[s_Instruments["bell"]].Select(note => note.Key));
        // The first bar changes chord at step 8, the second every four steps at 16, 20, 24 and 28.
        Assert.Equal(["Am", "Am", "D", "F", "G"], [.. new[] { 0, 7, 8, 20, 24 }.Select(step => score.ChordAt(step)!.Name)]);
        Assert.Equal([true, false, true, true, false], [.. new[] { 0, 7, 8, 20, 22 }.Select(score.StartsChord)]);
        Assert.Throws<ContentException>(() => Piece("Key: C", "Chords: Am,D,E\n    bell: 1:16"));
    }

    // A waltz of two bars between bars of four beats: its bars, their chords, its bar lines and the time signatures.
    [Fact]
    public void A_section_with_a_bar_of_its_own_changes_the_metre_for_its_bars()
    {
        Score score = Read("""
            Key: C
            Tempo: 120
            Order: [four, three, four]
            Sections:
              four: { Chords: C, bell: "1:16 |" }
              three: { Bar: 12, Chords: "F G,C", bell: "1:12 | 1:6 1:6 |" }
            """);

        // The waltz fills steps 16 to 39, its second bar starts at 28 and changes from G to C
        // halfway, at 34, and the last section begins at 40.
        Assert.Equal([0, 16, 28, 34, 40], score.Parts[s_Instruments["bell"]].Select(note => note.Step));
        Assert.Equal([72, 77, 67, 72, 72], score.Parts[s_Instruments["bell"]].Select(note => note.Key));
        // BarAt gives the bar counted from zero, the step within it and the bar's length: step 34
        // is 6 into the bar that starts at 28.
        Assert.Equal([(0, 0, 16), (1, 0, 12), (2, 6, 12), (3, 0, 16)], [.. new[] { 0, 16, 34, 40 }.Select(score.BarAt)]);
        Assert.Equal(["C", "F", "G", "C", "C"], [.. new[] { 15, 27, 28, 34, 40 }.Select(step => score.ChordAt(step)!.Name)]);
        byte[] midi = MidiFile.Write(score);
        // A signature is written where the metre changes, not for each bar: four beats at the
        // start and again after the waltz, three beats once for its two bars.
        Assert.Equal(2, Occurrences(midi, [0xFF, 0x58, 4, 4, 2]));
        Assert.Equal(1, Occurrences(midi, [0xFF, 0x58, 4, 3, 2]));
        Assert.Throws<ContentException>(() => Read("Key: C\nOrder: [a]\nSections:\n  a: { Bar: 12, Chords: F, bell: \"1:16 |\" }"));
    }

    /// <summary>
    /// The trombone's line fills one of two bars and is played again, so its two notes above C5
    /// count as four. A held seventh passes, such as Bb over Cm, and so does a foreign note of two
    /// sixteenths, such as Gb over Ab. Where two chords share a bar, the D5 at step 8 is judged
    /// against the second, hence bar 1.9.
    /// </summary>
    [Theory]
    [InlineData(nameof(PitchedDrums), "Cm Ab", "timpani: D3:32", "bar 1.1: timpani strikes D3, neither the key note nor its fifth")]
    [InlineData(nameof(PitchedDrums), "Cm Ab", "timpani: \"x... G2:4\"", null)]
    [InlineData(nameof(VoiceRanges), "Cm Ab", "trombone: \"C4:4 D5:4 E5:4 C5:4\"", "bar 1.5: 4 notes of trombone lie outside E2 C5, the first D5")]
    [InlineData(nameof(VoiceRanges), "Cm Ab", "trombone: \"E2:8 C5:8\"", null)]
    [InlineData(nameof(ChordTones), "Cm Ab", "bell: \"C5:16 | D5:16 |\"", "bar 2.1: bell holds D5 over Ab")]
    [InlineData(nameof(ChordTones), "Cm Ab", "bell: \"Bb4:16 | G5:16 |\"", null)]
    [InlineData(nameof(ChordTones), "Cm Ab", "bell: \"Bb4:2 C5:14 | Gb5:2 C5:2 Eb5:12 |\"", null)]
    [InlineData(nameof(ChordTones), "Cm,Ab Ab", "bell: \"C5:8 D5:8 | Ab4:16 |\"", "bar 1.9: bell holds D5 over Ab")]
    [InlineData(nameof(ChordTones), "Cm,Ab Ab", "bell: \"G4:8 Eb5:8 | Ab4:16 |\"", null)]
    public void The_rules_over_the_scores_name_wrong_drums_strained_voices_and_clashes(string rule, string chords, string line, string? finding)
    {
        Score score = Piece("Key: Cm", $"Chords: {chords}\n    {line}");
        // Attributes take only constants, so the rule comes as a name and is built here. An
        // unknown name falls through to ChordTones, so another rule needs an arm of its own.
        ScoreRule checker = rule switch
        {
            nameof(PitchedDrums) => new PitchedDrums(),
            nameof(VoiceRanges) => new VoiceRanges(),
            _ => new ChordTones(),
        };

        string[] findings = [.. checker.Findings(score)];

        Assert.Equal(finding is null ? [] : [finding], findings);
    }

    // On the orchestral kit the keys of the standard kit's hats and toms strike timpani, which sound the key struck.
    [Theory]
    [InlineData(48, "chh", "Cm", "bar 1.5: chh strikes F#2 on the orchestral kit's timpani, neither the key note nor its fifth")]
    [InlineData(48, "lowtom", "Cm", null)]
    [InlineData(48, "lowtom", "Gm", null)]
    [InlineData(48, "lowtom", "Am", "bar 1.5: lowtom strikes G2 on the orchestral kit's timpani, neither the key note nor its fifth")]
    [InlineData(0, "chh", "Cm", null)]
    [InlineData(48, "bd", "Am", null)]
    public void A_drum_on_the_orchestral_kits_timpani_is_tuned_to_the_piece(int kit, string drum, string key, string? finding)
    {
        // The first stroke falls on step 4, named as bar 1.5, and the three strokes give one
        // finding. The low tom's key 43 is G2: the fifth in Cm, the key note in Gm, and neither in
        // Am.
        Score score = Piece($"Key: {key}\nKit: {kit}", $"Chords: {key}\n    {drum}: \"....x...x...x...\"");

        string[] findings = [.. new PitchedDrums().Findings(score)];

        Assert.Equal(finding is null ? [] : [finding], findings);
    }

    // The same bar in several pieces: a tune's rhythm of three notes or more, not all of one length, or a snare's strokes.
    [Theory]
    [InlineData(5, "bell: \"C5:6 D5:2 E5:8 |\"", "the tune rhythm 6 2 8 (sixteenths, in a bar of 16) stands in 5 pieces, more than 4")]
    [InlineData(4, "bell: \"C5:6 D5:2 E5:8 |\"", null)]
    [InlineData(5, "bell: \"_:2 C5:6 D5:4 E5:2 _:2 |\"", "the tune rhythm _2 6 4 4 (sixteenths, in a bar of 16) stands in 5 pieces, more than 4")]
    [InlineData(5, "bell: \"C5:4 D5 E5 F5 |\"", null)]
    [InlineData(5, "bell: \"C5:4 D5:12 |\"", null)]
    [InlineData(5, "bell: \"1:6 2:2 3:8 |\"", null)]
    [InlineData(5, "sn: \"....x.......x... |\"", "the snare's bar ....x.......x... stands in 5 pieces, more than 4")]
    [InlineData(4, "sn: \"....x.......x... |\"", null)]
    [InlineData(5, "bd: \"....x.......x... |\"", null)]
    public void A_rhythm_heard_in_more_than_four_pieces_is_named_with_them(int pieces, string line, string? finding)
    {
        // The pieces differ only in name. In the expected rhythm a rest at the start is kept as
        // _2, while one at the end is added to the last note, 2 + 2 = 4. Notes written as chord
        // tones make no tune rhythm.
        Score[] scores = [.. Enumerable.Range(1, pieces).Select(i => Piece("Key: Cm", $"Chords: Cm\n    {line}", $"p{i}"))];

        string[] findings = [.. SharedRhythms.Findings(scores)];

        string files = string.Join(", ", Enumerable.Range(1, pieces).Select(i => $"p{i}.yaml"));
        Assert.Equal(finding is null ? [] : [$"{files}: {finding}"], findings);
    }

    /// <summary>
    /// Only the first line of the section is indented here, so callers must put four spaces before
    /// each further line.
    /// </summary>
    private static Score Piece(string head, string section, string name = "test") =>
        Read($"{head}\nTempo: 120\nOrder: [a]\nSections:\n  a:\n    {section}", name);

    /// <summary>
    /// The name also becomes the file name that findings over several scores quote, as in p1.yaml.
    /// </summary>
    private static Score Read(string yaml, string name = "test") =>
        new(name, DataFile.Parse(yaml, new DataSource($"{name}.yaml", 1)).AsMap(), s_Instruments, isMusic: true);

    /// <summary>
    /// The + 1 lets a match at the very end count.
    /// </summary>
    private static int Occurrences(byte[] bytes, byte[] part) =>
        Enumerable.Range(0, bytes.Length - part.Length + 1).Count(i => bytes.AsSpan(i, part.Length).SequenceEqual(part));
}
