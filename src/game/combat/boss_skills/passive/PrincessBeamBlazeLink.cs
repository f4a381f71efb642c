namespace Orvix;

/// <summary>The burning beams to the boss's two fiery allies.</summary>
public sealed class PrincessBeamBlazeLink : PrincessBeamLink
{
    public override ReadOnlySpan<int> LinkIds => [2040501, 2040502];
}
