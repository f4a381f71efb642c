namespace Orvix;

/// <summary>Makes the owner miss.</summary>
public sealed class BlindBuff : StatBuff
{
    protected override void Add(float amount) => Numbers.MissPercentage += amount;
}
