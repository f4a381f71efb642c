/*
 * Gives Share to the other organs of one brain and records it in m_Shares, so that UnhookBrain can
 * take everything back. Organs that join or leave a hooked brain are handled by its connect and
 * disconnect events.
 */
namespace Orvix;

/// <summary>Multiplies the damage of every other organ under the same brain.</summary>
public class AffixBrainMoreDamage : AffixEffectAtOnce
{
    private readonly DamageShares m_Shares = new();
    private BrainNode m_Brain;

    /// <summary>
    /// The part added on top of 1: the capacity variant returns 2 for capacity 3, which triples
    /// damage.
    /// </summary>
    protected virtual float Share => EffectValue;

    public sealed override void SetEffect(bool effect, Actor target)
    {
        base.SetEffect(effect, target);
        if (effect && SkillNode.connectedBrainNode != null)
        {
            HookBrain();
            return;
        }

        UnhookBrain();
        SkillNode.onAfterConnectedToBrain -= HookBrain;
        SkillNode.onBeforeDisconnectFromBrain -= UnhookBrain;
        if (!effect)
            return;

        SkillNode.onAfterConnectedToBrain += HookBrain;
        SkillNode.onBeforeDisconnectFromBrain += UnhookBrain;
    }

    private void HookBrain()
    {
        // A repeated call for the same brain must not subscribe or hand out shares twice.
        if (m_Brain == SkillNode.connectedBrainNode)
            return;

        UnhookBrain();
        m_Brain = SkillNode.connectedBrainNode;
        m_Brain.onSkillNodeConnected += OnOrganConnected;
        m_Brain.onSkillNodeDisconnected += m_Shares.TakeBack;
        SkillNodeEx.ForeachToChild(m_Brain, OnOrganConnected, true);
    }

    private void UnhookBrain()
    {
        m_Brain?.onSkillNodeConnected -= OnOrganConnected;
        m_Brain?.onSkillNodeDisconnected -= m_Shares.TakeBack;
        m_Brain = null;
        m_Shares.TakeBackAll();
    }

    private void OnOrganConnected(SkillNode organ)
    {
        if (CurEffect && organ != SkillNode)
            m_Shares.Give(organ, Share);
    }
}
