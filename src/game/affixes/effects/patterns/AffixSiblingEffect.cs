/*
 * Runs Give and TakeBack over the organs under one parent, which is held in m_Parent from
 * placement until removal or detach. Nothing happens until a subclass calls WatchPlacement(true),
 * and a placement before that call is not picked up.
 */
namespace Orvix;

/// <summary>An effect that gives something to each organ under the same parent, from the moment its own organ is placed.</summary>
public abstract class AffixSiblingEffect : AffixEffectAtOnce
{
    private SkillNode m_Parent;

    public override void OnDetch(SkillAffix skillAffix)
    {
        WatchPlacement(false);
        // The affix can be detached while its organ stays placed, so the gifts are taken back
        // here; with no parent held this does nothing.
        OnBeforeRemove();
        base.OnDetch(skillAffix);
    }

    protected abstract void Give(SkillNode sibling);

    protected abstract void TakeBack(SkillNode sibling);

    protected void WatchPlacement(bool watch)
    {
        // Unsubscribing first keeps a repeated call with true from registering the handlers twice.
        SkillNode.onAfterAdded -= OnAfterAdded;
        SkillNode.onBeforeRemove -= OnBeforeRemove;
        if (!watch)
            return;

        SkillNode.onAfterAdded += OnAfterAdded;
        SkillNode.onBeforeRemove += OnBeforeRemove;
    }

    private void OnAfterAdded()
    {
        // Ends any placement still held before m_Parent is overwritten, or the old parent would
        // keep its handlers and gifts.
        OnBeforeRemove();
        m_Parent = SkillNode.parentNode;
        m_Parent.onAfterChildAdded += Give;
        m_Parent.onBeforeChildRemove += TakeBack;
        foreach (SkillNode sibling in OrgansUnder(m_Parent))
            Give(sibling);
    }

    private void OnBeforeRemove()
    {
        if (m_Parent == null)
            return;

        m_Parent.onAfterChildAdded -= Give;
        m_Parent.onBeforeChildRemove -= TakeBack;
        foreach (SkillNode sibling in OrgansUnder(m_Parent))
            TakeBack(sibling);

        m_Parent = null;
    }
}
