namespace Orvix;

/// <summary>Changes the damage that the owner takes.</summary>
public sealed class SufferDamageBuff : StatBuff
{
    protected override void Add(float amount) => Numbers.SufferDamageAddScale += amount;
}
