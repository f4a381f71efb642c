namespace Orvix.Tools;

/// <summary>
/// One section as it stands in a piece: where it starts, its length, its metre (the sixteenths of its bars), the number
/// of its first bar from 0, and each bar's chords, which share their bar evenly.
/// </summary>
internal sealed record Passage(int Start, int Steps, int Bar, int FirstBar, Chord[][] Chords)
{
    public int Bars => (Steps + Bar - 1) / Bar;

    /// <summary>The chord that sounds a number of sixteenths into the passage, or none where it has no chords.</summary>
    public Chord? ChordAt(int offset) =>
        offset / Bar < Chords.Length && Chords[offset / Bar] is var bar ? bar[offset % Bar * bar.Length / Bar] : null;

    /// <summary>Whether a chord begins a number of sixteenths into the passage.</summary>
    public bool StartsChord(int offset) =>
        offset / Bar < Chords.Length && offset % Bar * Chords[offset / Bar].Length % Bar == 0;
}
