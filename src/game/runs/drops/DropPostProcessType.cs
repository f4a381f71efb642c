namespace Orvix;

/// <summary>The finishing steps that a drop pool's row can ask for its organs.</summary>
public enum DropPostProcessType
{
    None = 0,
    DurabilityRange = 1,
    AffixCount = 2,
    AffixLevel = 4,
    HighestValueAffix = 8,
}
