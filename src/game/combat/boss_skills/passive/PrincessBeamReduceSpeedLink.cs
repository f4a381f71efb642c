namespace Orvix;

/// <summary>The slowing beams to the boss's third ally.</summary>
public sealed class PrincessBeamReduceSpeedLink : PrincessBeamLink
{
    public override ReadOnlySpan<int> LinkIds => [2040503];
}
