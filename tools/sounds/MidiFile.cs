namespace Orvix.Tools;

/// <summary>
/// Writes a piece as a standard MIDI file: one track for the tempo, then one for each instrument on a channel of its own,
/// with its program and mix set before the first note. Drums share the percussion channel.
/// </summary>
internal static class MidiFile
{
    public const int TicksPerStep = 120;

    private const int PercussionChannel = 9;
    private const int Channels = 16;
    private const int TailSteps = 48;
    private const int BendRange = 2;
    private const int BendCentre = 8192;
    private const int ScoopTicks = 40;
    private const float DrumReverb = 0.25f;

    /// <param name="only">Which of the score's instruments to write, or all of them.</param>
    public static byte[] Write(Score score, Func<Instrument, bool>? only = null)
    {
        List<byte[]> tracks = [TempoTrack(score)];
        int channel = 0;
        foreach ((Instrument instrument, List<Note> notes) in score.Parts.Where(part => only?.Invoke(part.Key) ?? true))
        {
            if (instrument.Drum is null && channel == PercussionChannel)
                channel++;
            if (instrument.Drum is null && channel >= Channels)
                throw new IOException($"{score.Name}: more instruments than MIDI channels");
            tracks.Add(InstrumentTrack(score, instrument, notes, instrument.Drum is null ? channel++ : PercussionChannel));
        }

        var file = new List<byte>();
        file.AddRange("MThd"u8.ToArray());
        file.AddRange(BigEndian(6, 4));
        file.AddRange(BigEndian(1, 2));
        file.AddRange(BigEndian(tracks.Count, 2));
        file.AddRange(BigEndian(TicksPerStep * Pattern.StepsPerBeat, 2));
        foreach (byte[] track in tracks)
        {
            file.AddRange("MTrk"u8.ToArray());
            file.AddRange(BigEndian(track.Length, 4));
            file.AddRange(track);
        }

        return [.. file];
    }

    /// <summary>The tick of a step, with the swing that makes every second step late.</summary>
    public static int TickOf(Score score, int step) => (int)MathF.Round((step + step % 2 * score.Swing) * TicksPerStep);

    private static byte[] TempoTrack(Score score)
    {
        int microseconds = (int)MathF.Round(score.StepSeconds * Pattern.StepsPerBeat * 1e6f);
        int last = score.Parts.Values.SelectMany(notes => notes).Select(note => note.Step + note.Steps).DefaultIfEmpty().Max();
        List<(int Tick, int Order, byte[] Bytes)> events =
        [
            (0, 0, [0xFF, 0x51, 3, .. BigEndian(microseconds, 3)]),
            (0, 0, [0xFF, 0x58, 4, .. TimeSignature(score.Bar), 24, 8]),
        ];

        // A section in a metre of its own changes the time signature where it starts, and the next one changes it back.
        int bar = score.Bar;
        foreach (Passage passage in score.Passages)
        {
            if (passage.Bar == bar)
                continue;
            events.Add((TickOf(score, passage.Start), 1, [0xFF, 0x58, 4, .. TimeSignature(passage.Bar), 24, 8]));
            bar = passage.Bar;
        }

        // The reverberation rings out before the end of this track, where the render stops.
        return Encode(events, TickOf(score, last + TailSteps));
    }

    // Beats of a quarter where the bar holds whole ones, and otherwise of an eighth; the denominator as a power of two.
    private static byte[] TimeSignature(int bar) =>
        bar % Pattern.StepsPerBeat == 0 ? [(byte)(bar / Pattern.StepsPerBeat), 2] : [(byte)(bar / 2), 3];

    private static byte[] InstrumentTrack(Score score, Instrument instrument, List<Note> notes, int channel)
    {
        byte status(int kind) => (byte)(kind | channel);
        static byte controller(float value) => (byte)Math.Clamp((int)MathF.Round(value), 0, 127);
        var events = new List<(int Tick, int Order, byte[] Bytes)>();
        if (instrument.Drum is null)
        {
            events.Add((0, 0, [status(0xB0), 0, controller(instrument.Bank)]));
            events.Add((0, 0, [status(0xC0), controller(instrument.Program!.Value)]));
            events.Add((0, 0, [status(0xB0), 101, 0]));
            events.Add((0, 0, [status(0xB0), 100, 0]));
            events.Add((0, 0, [status(0xB0), 6, BendRange]));
            events.Add((0, 0, [status(0xB0), 7, controller(127 * MathF.Pow(10, instrument.Level / 40))]));
            events.Add((0, 0, [status(0xB0), 10, controller(64 + 63.5f * instrument.Pan)]));
            events.Add((0, 0, [status(0xB0), 91, controller(127 * instrument.Reverb)]));
            events.Add((0, 0, [status(0xB0), 93, controller(127 * instrument.Chorus)]));
        }
        else
        {
            events.Add((0, 0, [status(0xC0), controller(score.Kit)]));
            events.Add((0, 0, [status(0xB0), 91, controller(127 * DrumReverb)]));
        }

        // Drums share a channel, so a drum's level is in how hard it is struck; the loudness follows the square of both.
        float strength = instrument.Velocity * (instrument.Drum is null ? 1 : MathF.Pow(10, instrument.Level / 40));

        foreach (Note note in notes)
        {
            int key = instrument.Drum ?? note.Key;
            int on = TickOf(score, note.Step);
            int off = Math.Max(on + 1, on + (int)(note.Steps * TicksPerStep * instrument.Legato));
            byte velocity = (byte)Math.Clamp((int)MathF.Round(strength * note.Force), 1, 127);
            if (instrument.Drum is null && instrument.Scoop != 0)
            {
                events.Add((on, 1, Bend(channel, -instrument.Scoop)));
                events.Add((on + ScoopTicks / 2, 1, Bend(channel, -instrument.Scoop / 3)));
                events.Add((on + ScoopTicks, 1, Bend(channel, 0)));
            }

            events.Add((on, 2, [status(0x90), (byte)Math.Clamp(key, 0, 127), velocity]));

            // A note off sorts before a note on at the same tick, so that a repeated key sounds again.
            events.Add((off, 0, [status(0x80), (byte)Math.Clamp(key, 0, 127), 0]));
        }

        return Encode(events);
    }

    private static byte[] Bend(int channel, float semitones)
    {
        int value = Math.Clamp(BendCentre + (int)MathF.Round(semitones / BendRange * BendCentre), 0, 16383);
        return [(byte)(0xE0 | channel), (byte)(value & 0x7F), (byte)(value >> 7)];
    }

    private static byte[] Encode(List<(int Tick, int Order, byte[] Bytes)> events, int end = 0)
    {
        var track = new List<byte>();
        int now = 0;
        foreach ((int tick, _, byte[] bytes) in events.OrderBy(e => e.Tick).ThenBy(e => e.Order))
        {
            WriteLength(track, tick - now);
            track.AddRange(bytes);
            now = tick;
        }

        WriteLength(track, Math.Max(0, end - now));
        track.AddRange((byte[])[0xFF, 0x2F, 0]);
        return [.. track];
    }

    /// <summary>A variable-length quantity: seven bits to a byte, the last one without its high bit.</summary>
    internal static void WriteLength(List<byte> into, int value)
    {
        var groups = new Stack<byte>();
        groups.Push((byte)(value & 0x7F));
        while ((value >>= 7) > 0)
            groups.Push((byte)(0x80 | (value & 0x7F)));
        into.AddRange(groups);
    }

    private static byte[] BigEndian(int value, int bytes) =>
        [.. Enumerable.Range(0, bytes).Select(i => (byte)(value >> (8 * (bytes - 1 - i))))];
}
