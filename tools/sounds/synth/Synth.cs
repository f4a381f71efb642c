/*
 * Mixes tones into one growing list of stereo frames. Play lays out the repeats of a tone, and
 * PlayOnce renders each: it takes the loudness from Envelope, advances a phase per channel, shapes
 * it in Oscillate, filters it and adds it to the shared frames. Tones may therefore overlap in
 * time, and ToFrames copies out the mix so far.
 */
namespace Orvix.Tools;

/// <summary>Renders tones into a stereo track that grows as needed.</summary>
internal sealed class Synth
{
    public const float SampleRate = 44100;

    private const float SinkSeconds = 0.2f;

    private readonly List<Vector2> m_Frames = [];
    /// <summary>
    /// The fixed seed makes the same calls in the same order give the same noise.
    /// </summary>
    private readonly Random m_Noise = new(1);

    public Vector2[] ToFrames() => [.. m_Frames];

    public void Play(Tone tone, float start, float heldSeconds, float noteHertz, float force)
    {
        // With a Climb of 12, the third repeat sounds at four times the first one's pitch.
        for (int i = 0; i < tone.Repeat; i++)
            PlayOnce(tone, start + tone.At + i * tone.Every, heldSeconds, noteHertz, force, tone.Ratio * Semitones(i * tone.Climb));
    }

    private static float Semitones(float count) => MathF.Pow(2, count / 12);

    private static float Cycle(float hertz, float time) => MathF.Sin(MathF.Tau * hertz * time);

    private static float Envelope(Tone tone, float time, float held)
    {
        float rise = Math.Min(time / tone.Attack, 1);
        if (tone.Length is { } length)
            return rise * MathF.Pow(Math.Clamp((length - time) / (length - tone.Attack), 0, 1), tone.Fall);

        // Stays 1 while the note is held, then drops to 0 over Release; squared below, so halfway
        // through it leaves a quarter.
        float release = Math.Clamp(1 - (time - held) / tone.Release, 0, 1);
        return rise * float.Lerp(tone.Sustain, 1, MathF.Exp(-time / SinkSeconds)) * release * release;
    }

    // Rounds off the jump of a saw or square, which would otherwise alias.
    private static float Smoothing(float phase, float step) =>
        phase < step ? -MathF.Pow(1 - phase / step, 2) : phase > 1 - step ? MathF.Pow(1 + (phase - 1) / step, 2) : 0;

    private void PlayOnce(Tone tone, float start, float held, float noteHertz, float force, float ratio)
    {
        float length = tone.Length ?? held + tone.Release;
        int first = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        // Appends silence only for the part of the tone that reaches past the end of the track.
        m_Frames.AddRange(new Vector2[Math.Max(0, first + count - m_Frames.Count)]);

        Filter low = default, high = default, band = default;
        (double left, double right) = (0, tone.Detune > 0 ? 0.3 : 0);
        // Half the detune goes to each side: 10 cents put the left channel 5 below and the right 5
        // above.
        float spread = Semitones(tone.Detune / 200);
        for (int i = 0; i < count; i++)
        {
            float time = i / SampleRate;
            // Passes 1 when Glide is shorter than the tone; the sweeps clamp it and hold their
            // last frequency.
            float progress = time / (tone.Glide ?? length);
            float level = Envelope(tone, time, held);
            float step = (tone.Pitch?.At(progress) ?? noteHertz) * ratio * Semitones(
                tone.Vibrato.Y * Cycle(tone.Vibrato.X, time)) / SampleRate;
            // Phases are summed step by step, so a change of pitch bends the wave without a jump.
            left += step / spread;
            right += step * spread;

            float sample = Oscillate(tone, left, step, level);
            var frame = new Vector2(sample, tone.Detune > 0 ? Oscillate(tone, right, step, level) : sample);
            if (tone.Low is not null)
                frame = low.Run(frame, tone.Low.At(progress), tone.Resonance).Low;
            if (tone.High is not null)
                frame = high.Run(frame, tone.High.At(progress), tone.Resonance).High;
            if (tone.Band is not null)
                frame = band.Run(frame, tone.Band.At(progress), tone.Resonance).Band;

            float tremolo = 1 - tone.Tremolo.Y * (0.5f - 0.5f * MathF.Cos(MathF.Tau * tone.Tremolo.X * time));
            m_Frames[first + i] += frame * (level * tremolo * tone.Gain * force);
        }
    }

    private float Oscillate(Tone tone, double cycles, float step, float level)
    {
        cycles += tone.Fm.Y * level * Math.Sin(Math.Tau * cycles * tone.Fm.X) / Math.Tau;
        // Floor keeps the phase from going negative when modulation does: -0.25 becomes 0.75.
        float phase = (float)(cycles - Math.Floor(cycles));
        float sample = tone.Wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
            Wave.Saw => 2 * phase - 1 - Smoothing(phase, step),
            Wave.Square => (phase < 0.5f ? 1 : -1) + Smoothing(phase, step) - Smoothing((phase + 0.5f) % 1, step),
            _ => m_Noise.NextSingle() * 2 - 1,
        };
        return tone.Drive > 0 ? MathF.Tanh(sample * (1 + tone.Drive)) : sample;
    }
}
