namespace Orvix;

/// <summary>One slot of the printer shop; its organ belongs to the shop until it is printed.</summary>
public class ShopOrgan(SkillNode skillNode, bool printed, bool locked)
{
    private SkillNode m_SkillNode = skillNode;
    private bool m_Printed = printed;
    private bool m_Locked = locked;

    /// <summary>An empty slot beyond the shop's capacity.</summary>
    public ShopOrgan() : this(null, false, true)
    {
    }

    public SkillNode SkillNode => m_SkillNode;

    public bool Printed => m_Printed;

    public bool Locked => m_Locked;

    public void Print() => m_Printed = true;

    public void Unlock(SkillNode offer)
    {
        m_SkillNode = offer;
        m_Locked = false;
    }

    public int Price() => m_SkillNode?.Price() ?? 0;
}
