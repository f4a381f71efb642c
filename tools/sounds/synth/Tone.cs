namespace Orvix.Tools;

/// <summary>One oscillator with its envelope and filters. Times are in seconds.</summary>
internal sealed class Tone
{
    public Wave Wave { get; set; }

    /// <summary>Without it, the tone follows the note that is played.</summary>
    public Sweep? Pitch { get; set; }

    /// <summary>Multiplies the pitch.</summary>
    public float Ratio { get; set; } = 1;

    /// <summary>Cents between the left and the right channel.</summary>
    public float Detune { get; set; }

    public float Gain { get; set; } = 1;

    /// <summary>When it starts.</summary>
    public float At { get; set; }

    /// <summary>A tone with a length dies away over it, like anything struck; one without is held as long as its note.</summary>
    public float? Length { get; set; }

    public float Attack { get; set; } = 0.002f;

    /// <summary>How steeply a struck tone dies: 1 is a straight line.</summary>
    public float Fall { get; set; } = 2;

    /// <summary>The share to which a held tone sinks.</summary>
    public float Sustain { get; set; } = 0.7f;

    public float Release { get; set; } = 0.05f;

    /// <summary>The time that its sweeps take; by default, all of it.</summary>
    public float? Glide { get; set; }

    /// <summary>The modulator's ratio to the pitch, and its depth, which fades with the tone.</summary>
    public Vector2 Fm { get; set; }

    /// <summary>Hertz and semitones.</summary>
    public Vector2 Vibrato { get; set; }

    /// <summary>Hertz and a depth from 0 to 1.</summary>
    public Vector2 Tremolo { get; set; }

    public Sweep? Low { get; set; }

    public Sweep? High { get; set; }

    public Sweep? Band { get; set; }

    public float Resonance { get; set; } = 0.8f;

    /// <summary>Overdrive ahead of the filters.</summary>
    public float Drive { get; set; }

    public int Repeat { get; set; } = 1;

    /// <summary>The time between repeats.</summary>
    public float Every { get; set; }

    /// <summary>The semitones that each repeat climbs.</summary>
    public float Climb { get; set; }
}
