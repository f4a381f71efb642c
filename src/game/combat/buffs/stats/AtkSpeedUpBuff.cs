/*
 * Adds each amount to the actor's total and to its attack speed components alike, so both must
 * change together; a negative amount undoes it.
 */
namespace Orvix;

/// <summary>Speeds up the attack timers of the owner.</summary>
public sealed class AtkSpeedUpBuff : StatBuff
{
    public static void ChangeAtkSpeed(float v, Actor actor)
    {
        actor.ActorData.AtkSpeedAddScale += v;
        foreach (PropertyComponent component in actor.PropertyComponents)
            (component as AttackSpeedComponent)?.AffixAddScale(v);
    }

    protected override void Add(float amount) => ChangeAtkSpeed(amount, Owner);
}
