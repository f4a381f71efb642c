/*
 * Gives each child that joins while the effect is on a damage share through DamageShares, and
 * takes it back before that child leaves or when the effect ends.
 */
namespace Orvix;

/// <summary>Multiplies the damage of the children added from now on by the organ's own capacity.</summary>
public sealed class AffixChildMoreDamageByCapacity : AffixEffectAtOnce
{
    private readonly DamageShares m_Shares = new();

    public override void SetEffect(bool effect, Actor target)
    {
        base.SetEffect(effect, target);
        // Unsubscribing first keeps a repeated SetEffect(true) from hooking the handlers twice.
        SkillNode.onAfterChildAdded -= OnChildAdded;
        SkillNode.onBeforeChildRemove -= m_Shares.TakeBack;
        if (!effect)
        {
            m_Shares.TakeBackAll();
            return;
        }

        SkillNode.onAfterChildAdded += OnChildAdded;
        SkillNode.onBeforeChildRemove += m_Shares.TakeBack;
    }

    private void OnChildAdded(SkillNode child)
    {
        // Capacity 3 gives a share of 2, and capacity 1 a share of 0.
        if (IsChildOrgan(child))
            m_Shares.Give(child, SkillNode.Capacity - 1);
    }
}
