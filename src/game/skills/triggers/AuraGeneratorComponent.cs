namespace Orvix;

/// <summary>Wraps the trigger entity in an aura for each buff organ below its own.</summary>
public class AuraGeneratorComponent : AreaComponent, IEffectComponent
{
    public bool NullFollowerStopMove;
    public bool AffixAuraNoFollower;

    public void Effect(Actor sender, GameEntity trigger)
    {
        if (!Skill.Effect || !Skill.CheckProbability())
            return;

        EventHub.I.NotifyTriggerComponentEffect(Node);
        for (int i = 0; i < Node.ChildNodes.Count; i++)
            Node.ChildNodes[i].GetComponent<BuffComponent>()?.ToAura(Skill, sender, trigger);
    }
}
