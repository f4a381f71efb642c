namespace Orvix;

/// <summary>The lasting improvements that cells can buy.</summary>
public enum ParagonType
{
    None = 0,
    AddBasicMaxHP = 1,
    AddBasicMoveSpeed = 2,
    AddDefence = 3,
    AddDodge = 4,
    AddRegenerationPercentHP = 5,
    AddCritDamage = 6,
    AddGlobalDamage = 7,
}
