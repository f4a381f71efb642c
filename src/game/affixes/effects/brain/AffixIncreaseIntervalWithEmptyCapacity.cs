/*
 * Keeps one attack speed bonus in step with free capacity, replacing the old amount whenever the
 * brain's capacity or the organ's children change.
 */
namespace Orvix;

/// <summary>Changes the organ's attack speed for each free point of brain capacity.</summary>
public sealed class AffixIncreaseIntervalWithEmptyCapacity : AffixEmptyCapacityEffect
{
    private float curAttackSpeedIncreased;

    protected override void Refresh()
    {
        if (SkillNode.connectedBrainNode == null)
            return;

        TakeBack();
        // With EffectValue 0.1 and 3 free points this is 0.3, remembered so that TakeBack
        // subtracts the same amount.
        curAttackSpeedIncreased = EffectValue * FreeCapacity;
        Own<AttackSpeedComponent>()?.AffixAddScale(curAttackSpeedIncreased);
    }

    protected override void TakeBack()
    {
        Own<AttackSpeedComponent>()?.AffixAddScale(-curAttackSpeedIncreased);
        curAttackSpeedIncreased = 0;
    }

    protected override void OnChildAdded(SkillNode child) => Refresh();

    protected override void OnChildRemoved(SkillNode child) => Refresh();
}
