/*
 * Render gathers tracks from three sources: parts with tones of their own, the score's loose
 * tones, and one SoundFont render of the remaining parts. Each track is levelled and panned into a
 * dry mix and, scaled by its reverb, into a send that passes through the room once. Master then
 * filters the sum, sets its gain and cuts its tail.
 */
namespace Orvix.Tools;

/// <summary>
/// Turns an effect's score into finished frames: each part at its level, in a room, at an even loudness and never clipping.
/// Parts on the SoundFont's instruments are played by it together, as one more part.
/// </summary>
internal static class Mixdown
{
    // Vorbis overshoots a little.
    private const float CeilingDecibels = -3;
    private const float SilenceDecibels = -42;
    private const float RoomSeconds = 0.8f;
    private const int FadeFrames = 400;

    public static float LoudnessOf(Vector2[] frames) => Loudness.Loudest(frames);

    public static Vector2[] Render(Score score)
    {
        List<(Vector2[] Frames, Instrument Mix)> tracks =
        [
            .. score.Parts.Where(part => part.Key.Tones.Length > 0).Select(part => (RenderPart(score, part.Key, part.Value), part.Key)),
        ];
        if (score.Tones.Length > 0)
            tracks.Add((RenderTones(score), new Instrument { Reverb = score.Reverb }));
        // These instruments' level, pan and reverb are already in the MIDI data, so the track gets
        // a plain Instrument.
        if (score.Parts.Keys.Any(instrument => instrument.Tones.Length == 0))
            tracks.Add((SoundFont.Render(MidiFile.Write(score, instrument => instrument.Tones.Length == 0)), new Instrument()));

        // The extra length leaves space for the room to ring after the longest track. A score that
        // yields no track fails here, as Max throws on an empty list.
        int length = tracks.Max(track => track.Frames.Length) + (int)(RoomSeconds * Synth.SampleRate);
        var mix = new Vector2[length];
        var send = new Vector2[length];
        foreach ((Vector2[] played, Instrument place) in tracks)
        {
            Vector2[] frames = [.. played, .. new Vector2[length - played.Length]];
            // Measured before use, so Level sets the loudness however strong the synthesis was: a
            // part at -20 with a Level of -6 gets +14 dB.
            float gain = Loudness.Gain(place.Level - LoudnessOf(played));
            // The squares of the sides add up to 2 at any pan, which keeps the power even: centre
            // gives 1 and 1, a pan of 1 gives 0 and 1.41. Beyond -1 to 1 a root would be NaN.
            Vector2 sides = new Vector2(MathF.Sqrt(1 - place.Pan), MathF.Sqrt(1 + place.Pan)) * gain;
            Add(mix, frames, sides);
            Add(send, frames, sides * place.Reverb);
        }

        Add(mix, Room.Reverberate(send, RoomSeconds), Vector2.One);
        return Master(score, mix);
    }

    private static Vector2[] RenderTones(Score score)
    {
        var synth = new Synth();
        // With no note to follow, each tone starts at time 0 with no held length, at 440 Hz and
        // full force.
        foreach (Tone tone in score.Tones)
            synth.Play(tone, 0, 0, 440, 1);
        return synth.ToFrames();
    }

    private static Vector2[] RenderPart(Score score, Instrument instrument, List<Note> notes)
    {
        var synth = new Synth();
        foreach (Note note in notes)
        {
            // An instrument's tones are layered: each sounds for the whole note, whose length
            // Legato scales.
            foreach (Tone tone in instrument.Tones)
                synth.Play(tone, score.TimeOf(note.Step), note.Steps * score.StepSeconds * instrument.Legato, note.Hertz, note.Force);
        }

        return synth.ToFrames();
    }

    private static void Add(Vector2[] into, Vector2[] frames, Vector2 gain)
    {
        for (int i = 0; i < frames.Length; i++)
            into[i] += frames[i] * gain;
    }

    private static Vector2[] Master(Score score, Vector2[] mix)
    {
        // The lambda captures this one filter, so its state carries from frame to frame.
        Filter rumble = default;
        mix = Array.ConvertAll(mix, frame => rumble.Run(new Vector2(frame.X), 30, 0.7f).High);
        // The smaller gain wins, so a sharp peak leaves the effect quieter than its Level: +6 dB
        // wanted with a peak at -5 gives only +2.
        float gain = Loudness.Gain(Math.Min(score.Level - LoudnessOf(mix), CeilingDecibels - Loudness.Peak(mix)));

        // An effect holds one of few players for as long as it lasts, so its inaudible tail is cut.
        float silence = Loudness.Gain(Loudness.Peak(mix) + SilenceDecibels);
        int length = Array.FindLastIndex(mix, frame => frame.Length() > silence) + 1;
        // The last 400 frames fade to 1/400 of the gain, so the cut does not click; an effect of
        // 200 frames starts at half.
        return [.. mix.Take(length).Select((frame, i) => frame * gain * Math.Min(1, (float)(length - i) / FadeFrames))];
    }
}
