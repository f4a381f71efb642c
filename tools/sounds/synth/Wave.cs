namespace Orvix.Tools;

/// <summary>The shape of an oscillator.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}
