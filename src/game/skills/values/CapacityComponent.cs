/*
 * Adds up the capacity cost of one organ and shows it as a property of the skill.
 * OnRefreshNodeCapacity does the sum anew from the basic value, so it can be called any number of
 * times; creation, a changed affix and two EventHub events all lead to it. DetachSkill must follow
 * OnCreateAtSkill, or the EventHub goes on holding and calling this component.
 */
namespace Orvix;

/// <summary>How much of its brain's capacity an organ takes up.</summary>
public class CapacityComponent : PropertyComponent
{
    // The handlers it joins its events with, made once, so that joining and leaving them again makes no new ones.
    private Action<SkillNode, BrainNode> m_OnDisconnectFromBrainHandler;
    private Action<Actor> m_OnRefreshNodeCapacityHandler;

    public const string capacityPropName = "capacity";

    public int basic;
    public int Capacity;
    public int AffixAdd;
    public SkillNode Node;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        Node = skill as SkillNode;
        EventHub.I.OnRefreshNodeCapacity += m_OnRefreshNodeCapacityHandler ??= OnRefreshNodeCapacity;
        EventHub.I.OnDisconnectFromBrain += m_OnDisconnectFromBrainHandler ??= OnDisconnectFromBrain;
        OnRefreshNodeCapacity(null);
    }

    public override void DetachSkill()
    {
        EventHub.I.OnRefreshNodeCapacity -= m_OnRefreshNodeCapacityHandler;
        EventHub.I.OnDisconnectFromBrain -= m_OnDisconnectFromBrainHandler;
    }

    public void AffixAd(int c)
    {
        AffixAdd += c;
        OnRefreshNodeCapacity(null);
        // The brain is told only after Capacity is up to date, so its listeners can read the new
        // value.
        if (Node?.ConnectedBrainNode is { } brain)
            EventHub.I.NotifyBrainCapacityRefresh(brain);
    }

    public void OnRefreshNodeCapacity(Actor owner)
    {
        if (Skill == null)
        {
            Log.Info(" null skill at  OnRefreshNodeCapacity");
            return;
        }

        Capacity = basic + AffixAdd;
        // The player's extras count only while the organ is connected to a brain: basic 3 and
        // AffixAdd 1 give 4, and ExtraOrganCapacity 2 makes it 6 once connected.
        if (Node is { ConnectedBrainNode: not null, Owner: Player player })
        {
            Capacity += player.ExtraOrganCapacity;
            if (Node.OrganGeneEffect)
                Capacity += OrganTypeBrainGeneFuncSkill.OrganValue;
        }

        Skill.SetShowPropertie(capacityPropName, Capacity);
    }

    private void OnDisconnectFromBrain(SkillNode node, BrainNode brain) => OnRefreshNodeCapacity(null);
}
