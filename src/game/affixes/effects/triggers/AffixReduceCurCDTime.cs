namespace Orvix;

/// <summary>At each event, a chance to take a second off the organ's running cooldowns.</summary>
public sealed class AffixReduceCurCDTime : AffixEffectAtOnce
{
    public override void SetEffect(bool effect, Actor target)
    {
        base.SetEffect(effect, target);
        if (!effect || Bearer == null || !Chance(Percent))
            return;

        foreach (PropertyComponent component in Bearer.PropertyComponents)
        {
            if (component is CDTimeComponent cooldown && cooldown.Skill == SkillNode)
                cooldown.Count += 1;
        }
    }
}
