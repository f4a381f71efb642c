namespace Orvix;

/// <summary>Strengthens the owner's critical hits.</summary>
public sealed class CritDamageAddBuff : StatBuff
{
    protected override void Add(float amount) => Numbers.CritDamageAddScale += amount;
}
