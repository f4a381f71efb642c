namespace Orvix;

/// <summary>Heals the target by a flat amount at each event.</summary>
public sealed class AffixAddHP : AffixEffectMult
{
    protected override void Act(float value, Actor target)
    {
        if (target == null)
            Log.Error($"need actor at addhp ,consider miss trigger condition . id = {Owner.csv.id}");
        else if (target.ActorData is { CannotRegenerate: false })
            ActorManager.I.AddHP(target, (int)value, false);
    }
}
