namespace Orvix;

/// <summary>Whether a gene was plugged in, or why not.</summary>
public enum GenePluginCheckResult
{
    Ok,
    SlotCost,
    Unique,
    UniqueGrand,
}
