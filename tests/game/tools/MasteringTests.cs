namespace Orvix.Tests;

public class MasteringTests
{
    private const float Rate = 44100;

    // A tone of 997 Hz at full scale in both channels reads 0 LUFS; the silence that follows it is gated away.
    [Theory]
    [InlineData(1.0, 0.0, 0.0)]
    [InlineData(0.1, 0.0, -20.0)]
    [InlineData(0.1, 5.0, -20.0)]
    [InlineData(0.0, 0.0, double.NegativeInfinity)]
    public void The_integrated_loudness_of_a_tone_follows_its_level_and_passes_over_silence(double amplitude, double silentSeconds, double lufs)
    {
        Vector2[] frames = [.. Tone(997, (float)amplitude, 10), .. new Vector2[(int)(silentSeconds * Rate)]];

        double measured = Meter.Integrated(frames, Rate);

        if (double.IsNegativeInfinity(lufs))
            Assert.Equal(lufs, measured);
        else
            Assert.InRange(measured, lufs - 0.1, lufs + 0.1);
    }

    [Fact]
    public void The_true_peak_sees_the_crest_that_falls_between_samples()
    {
        // A quarter of the sample rate, sampled 45 degrees off its crests: every sample is at 0.707 of the crest.
        Vector2[] frames = [.. Enumerable.Range(0, 4410).Select(i => new Vector2(MathF.Sin(MathF.PI / 2 * i + MathF.PI / 4)))];

        Assert.InRange(Loudness.Peak(frames), -3.1f, -2.9f);
        Assert.InRange(Meter.TruePeak(frames), -0.3f, 0.3f);
    }

    // A peak on the very first frame has no look-ahead before it.
    [Theory]
    [InlineData(44100)]
    [InlineData(0)]
    public void The_limiter_holds_a_sudden_peak_under_its_ceiling_and_leaves_quiet_music_alone(int peakAt)
    {
        Vector2[] frames = Tone(440, 0.2f, 4);
        for (int i = peakAt; i < peakAt + 100; i++)
            frames[i] = new Vector2(0.8f);

        (Vector2[] limited, float reduction) = Mastering.Limit(frames, ceiling: 0.5f);

        Assert.True(Meter.TruePeak(limited) <= 20 * MathF.Log10(0.5f) + 0.05f);
        Assert.InRange(reduction, 4, 5.5f);
        if (peakAt > 1000)
            Assert.Equal(frames[1000], limited[1000]);
        Assert.Equal(frames[170000], limited[170000]);
    }

    // A passage 20 dB under the rest, of the same length: the range runs from the soft passage to the loud one.
    [Theory]
    [InlineData(1.0, 0.0)]
    [InlineData(0.1, 20.0)]
    public void The_loudness_range_is_the_distance_from_the_soft_passages_to_the_loud(double softAmplitude, double lu)
    {
        Vector2[] frames = [.. Tone(997, 0.5f, 20), .. Tone(997, 0.5f * (float)softAmplitude, 20)];

        Assert.InRange(Meter.LoudnessRange(frames, Rate), lu - 0.3, lu + 0.3);
    }

    [Fact]
    public void Mastering_brings_a_piece_to_its_loudness_and_keeps_its_range_while_it_holds_its_peaks()
    {
        // A soft passage under a loud one, struck on every beat 14 dB over itself, with a sharp click now and then.
        Vector2[] frames = [.. Tone(440, 0.02f, 20), .. Tone(440, 0.04f, 20)];
        for (int i = 20 * (int)Rate; i < frames.Length; i++)
            frames[i] *= i % (int)(Rate / 2) < Rate / 20 ? 5 : 1;
        for (int i = 20 * (int)Rate; i < frames.Length; i += 4 * (int)Rate)
            frames[i] = new Vector2(0.35f);
        double range = Meter.LoudnessRange(frames, Rate);

        (Vector2[] mastered, float reduction) = Mastering.Master(frames, lufs: -16, ceilingDecibels: -1);

        Assert.InRange(Meter.Integrated(mastered, Rate), -16.1, -15.9);
        Assert.True(Meter.TruePeak(mastered) <= -0.95f);
        Assert.True(reduction > 0.5f);
        Assert.InRange(Meter.LoudnessRange(mastered, Rate), range - 0.1, range + 0.1);
    }

    // The shelf leaves the bass and the middle alone and lifts the top by its gain.
    [Theory]
    [InlineData(100, 0.0)]
    [InlineData(1000, 0.5)]
    [InlineData(12000, 4.0)]
    public void Mastering_lifts_the_air_above_a_few_kilohertz(float hertz, float decibels)
    {
        Vector2[] tone = Tone(hertz, 0.1f, 1);

        Vector2[] brightened = Mastering.Brightened(tone);

        Assert.InRange(Loudness.Peak(brightened[4410..]) - Loudness.Peak(tone), decibels - 0.5f, decibels + 0.5f);
    }

    [Fact]
    public void A_piece_becomes_a_midi_file_with_its_tempo_program_and_notes_on_their_ticks()
    {
        var instrument = new Instrument { Program = 48, Velocity = 100, Legato = 1 };
        var score = new Score("test", Data("Key: C\nTempo: 120\nOrder: [a]\nSections:\n  a: { strings: \"C4:4 E4:12\" }"),
            new() { ["strings"] = instrument }, isMusic: true);

        byte[] midi = MidiFile.Write(score);

        Assert.Equal("MThd"u8.ToArray(), midi[..4]);
        Assert.Equal((byte[])[0, 1, 0, 2, 1, 0xE0], midi[8..14]);
        int program = IndexOf(midi, [0xC0, 48]);
        Assert.True(program > 0);
        int first = IndexOf(midi, [0x90, 60, 100]);
        int second = IndexOf(midi, [0x90, 64, 100]);
        Assert.True(first > program && second > first);

        // A beat of 480 ticks after the first note, written in two bytes of seven bits.
        Assert.Equal((byte[])[0x83, 0x60, 0x80, 60, 0], midi[(first + 3)..(first + 8)]);
    }

    private static int IndexOf(byte[] bytes, byte[] part) =>
        Enumerable.Range(0, bytes.Length - part.Length).FirstOrDefault(i => bytes.AsSpan(i, part.Length).SequenceEqual(part), -1);

    private static DataMap Data(string yaml) => DataFile.Parse(yaml, new DataSource("test.yaml", 1)).AsMap();

    private static Vector2[] Tone(float hertz, float amplitude, float seconds) =>
        [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => new Vector2(amplitude * MathF.Sin(MathF.Tau * hertz * i / Rate)))];
}
