namespace Orvix;

/// <summary>Adds to the owner's chance to dodge.</summary>
public sealed class AdditionalDodgeBuff : StatBuff
{
    protected override void Add(float amount) => Numbers.AdditionalDodgePercentage += amount;
}
