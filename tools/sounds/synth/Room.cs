/*
 * Builds reverberation in two stages: eight feedback delays run side by side on the dry sound and
 * add up in wet, then three diffusers in turn smear that sum into denser echoes. The result is as
 * long as the input, so a tail that would run past its end is cut off.
 */
namespace Orvix.Tools;

/// <summary>Reverberation.</summary>
internal static class Room
{
    private const float Damping = 0.35f;
    private const float Diffusion = 0.6f;

    // Lengths with no common factor, so that the reflections never line up.
    private static readonly int[] s_Reflections = [1301, 1523, 1733, 1951, 2179, 2381, 2609, 2833];
    private static readonly int[] s_Diffusers = [149, 353, 587];

    /// <summary>Adds repeats that pass from side to side.</summary>
    /// <summary>The reverberation alone, which takes that many seconds to die away.</summary>
    public static Vector2[] Reverberate(Vector2[] dry, float seconds)
    {
        var wet = new Vector2[dry.Length];
        for (int line = 0; line < s_Reflections.Length; line++)
        {
            var delayed = new Vector2[s_Reflections[line]];
            // Repeats fall to a thousandth, 60 dB down, after the given seconds: a delay of 0.05 s
            // over 2 s feeds back about 0.84, and 40 passes reach 0.001.
            float feedback = MathF.Pow(0.001f, delayed.Length / Synth.SampleRate / seconds);
            Vector2 side = (line % 2 == 0 ? new Vector2(1, 0.2f) : new Vector2(0.2f, 1)) / 3;
            Vector2 dulled = Vector2.Zero;
            for (int i = 0; i < dry.Length; i++)
            {
                ref Vector2 slot = ref delayed[i % delayed.Length];
                wet[i] += slot * side;
                // Keeping 0.35 of the previous value smooths each pass, so treble dies away sooner
                // than bass.
                dulled = Vector2.Lerp(slot, dulled, Damping);
                slot = dry[i] + dulled * feedback;
            }
        }

        foreach (int length in s_Diffusers)
        {
            var delayed = new Vector2[length];
            for (int i = 0; i < wet.Length; i++)
            {
                Vector2 earlier = delayed[i % length];
                delayed[i % length] = wet[i] + earlier * Diffusion;
                // Uses the value just stored: a lone 1 gives -0.6 at once and 0.64 one length
                // later.
                wet[i] = earlier - delayed[i % length] * Diffusion;
            }
        }

        return wet;
    }
}
