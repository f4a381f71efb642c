namespace Orvix;

/// <summary>Receives the damage event of a seed's clips; the seed's skills deal the damage, not its animation.</summary>
public sealed class HatchAnimatorMsg : Behaviour
{
    [Bind(Optional = true)] public HatchSeed HatchSeed;

    public void NotifyDamage()
    {
    }
}
