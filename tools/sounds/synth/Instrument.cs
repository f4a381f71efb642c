namespace Orvix.Tools;

/// <summary>The tones that each note sounds, and the instrument's place in the mix.</summary>
internal sealed class Instrument
{
    public Tone[] Tones { get; set; } = [];

    /// <summary>Its loudness while it plays, in decibels against the other instruments.</summary>
    public float Level { get; set; }

    /// <summary>Where its chord tones lie.</summary>
    public int Octave { get; set; } = 4;

    /// <summary>From -1, left, to 1.</summary>
    public float Pan { get; set; }

    public float Reverb { get; set; }

    /// <summary>The strength of an echo a dotted eighth later.</summary>
    public float Echo { get; set; }
}
