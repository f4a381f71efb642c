namespace Orvix;

/// <summary>How buying a paragon level went.</summary>
public enum ParagonLevelUpResult
{
    Success = 0,
    MaxLevel = 1,
    NotEnoughCell = 2,
}
