namespace Orvix.Engine;

/// <summary>The ear that hears every source.</summary>
public static class AudioListener
{
    public static float Volume { get; set; } = 1;
}
