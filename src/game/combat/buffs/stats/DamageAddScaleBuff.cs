namespace Orvix;

/// <summary>Changes the damage that the owner deals.</summary>
public sealed class DamageAddScaleBuff : StatBuff
{
    protected override void Add(float amount) => Numbers.DamageAddScale += amount;
}
