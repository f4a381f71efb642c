namespace Orvix.Engine;

/// <summary>Fades a whole branch, or takes it out of the pointer's way.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Bind(Shorthand = "alpha")]
    public float Alpha { get; set; } = 1f;

    /// <summary>False lets the pointer pass through everything in the branch.</summary>
    [Bind(Shorthand = "hits")]
    public bool BlocksPointer { get; set; } = true;
}
