namespace Orvix.Tools;

/// <summary>
/// An instrument: the tones that an effect's notes sound on it, and the General MIDI voice that plays it in the music,
/// with its place in the mix.
/// </summary>
internal sealed class Instrument
{
    public Tone[] Tones { get; set; } = [];

    /// <summary>Its name in the instruments' file, by which scores use it.</summary>
    public string Name { get; set; } = "";

    /// <summary>The lowest and highest notes at which it sounds well, such as "E2 F4"; a score keeps its notes between them.</summary>
    public string? Range { get; set; }

    /// <summary>The General MIDI program, from 0, that music plays it on.</summary>
    public int? Program { get; set; }

    /// <summary>The SoundFont bank of the program; 0 is the General MIDI set.</summary>
    public int Bank { get; set; }

    /// <summary>For a drum, the key of the percussion channel that it strikes; its notes then only give the time.</summary>
    public int? Drum { get; set; }

    /// <summary>Its loudness while it plays, in decibels against the other instruments.</summary>
    public float Level { get; set; }

    /// <summary>Where its chord tones lie.</summary>
    public int Octave { get; set; } = 4;

    /// <summary>From -1, left, to 1.</summary>
    public float Pan { get; set; }

    /// <summary>The share of it sent to the reverberation, from 0 to 1.</summary>
    public float Reverb { get; set; }

    /// <summary>The share of it sent to the chorus, from 0 to 1.</summary>
    public float Chorus { get; set; }

    /// <summary>How hard its loudest note is struck, out of 127.</summary>
    public int Velocity { get; set; } = 100;

    /// <summary>The share of a note's length for which it is held.</summary>
    public float Legato { get; set; } = 0.9f;

    /// <summary>Semitones by which every note of it is bent up as it starts and then falls back, as a voice scoops into a note.</summary>
    public float Scoop { get; set; }

    public bool IsPlayable => Program is not null || Drum is not null;

    /// <summary>The keys of its Range, or the whole keyboard.</summary>
    public (int Lowest, int Highest) Keys => Range?.Split(' ') is [var lowest, var highest]
        ? (Note.KeyOf(lowest), Note.KeyOf(highest))
        : (0, 127);
}
