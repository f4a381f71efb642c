namespace Orvix;

/// <summary>
/// Runs a payload's refresh whenever its organ is hung under another parent or that parent's efficiency changes, since
/// the payload scales its numbers by the parent's.
/// </summary>
internal sealed class ParentEfficiencyHook
{
    private readonly SkillNode m_Organ;
    private readonly Action m_Refresh;

    public ParentEfficiencyHook(SkillNode organ, Action refresh)
    {
        m_Organ = organ;
        m_Refresh = refresh;
        organ.onAfterAdded += OnAfterAdded;
        organ.onAfterRemoved += OnAfterRemoved;
    }

    public void Detach()
    {
        m_Organ.onAfterAdded -= OnAfterAdded;
        m_Organ.onAfterRemoved -= OnAfterRemoved;
        if (m_Organ.ParentNode != null)
            m_Organ.ParentNode.onAfterDamageEffectComponentRefresh -= m_Refresh;
    }

    private void OnAfterAdded()
    {
        m_Organ.ParentNode.onAfterDamageEffectComponentRefresh += m_Refresh;
        m_Refresh();
    }

    private void OnAfterRemoved(SkillNode formerParent)
    {
        formerParent.onAfterDamageEffectComponentRefresh -= m_Refresh;
        m_Refresh();
    }
}
