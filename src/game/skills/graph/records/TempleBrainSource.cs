namespace Orvix;

/// <summary>What lent a temporary brain.</summary>
public enum TempleBrainSource
{
    None,
    Gene,
}
