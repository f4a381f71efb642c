/*
 * Each use either buffs the owner with damage immunity, when immediatelyImmuneDuration is above 0,
 * or takes a treant from the pool, starts it and announces it as a game entity. Planted treants
 * stay listed until the next level start returns them to the pool. Modifier genes change the skill
 * through its public fields and growth-time methods.
 */
namespace Orvix;

/// <summary>Plants a treant whose fruit makes the player immune, or gives that immunity at once.</summary>
public sealed class GrowthGeneFuncSkill() : ActiveSkillGeneFuncSkill(GeneFuncType.ActiveSkill_Growth)
{
    /// <summary>Units a second at which a ripe fruit drifts to the player.</summary>
    public float absorbSpeed;

    public float immediatelyImmuneDuration;

    private readonly List<Treant> activedTreantList = [];
    private readonly ModifierSum growthTimeIncreased = new();

    /// <summary>
    /// Dividing by the factor makes positive changes shorten the time: 3000 with changes summing to
    /// 0.5 gives 3 / 1.5 = 2 seconds.
    /// </summary>
    public float GrowthTime => RawValue1 / 1000f / growthTimeIncreased.Factor;

    public float FruitDuration => RawValue2 / 1000f;

    public float EffectDuration => RawValue3 / 1000f;

    public bool IsImmediately => immediatelyImmuneDuration > 0;

    public void IncreaseGrowthTime(int hash, float value) => growthTimeIncreased.Set(hash, value);

    public void RemoveGrowthTimeModifier(int hash) => growthTimeIncreased.Remove(hash);

    protected override void OnStartLevel()
    {
        base.OnStartLevel();
        activedTreantList.ForEach(treant => treant.ReleaseToPool());
        activedTreantList.Clear();
    }

    protected override void OnUsed()
    {
        if (IsImmediately)
        {
            BuffOwner(SkillConst.ImmuneDamage, immediatelyImmuneDuration);
        }
        else if (Treant.Pool.I.Get() is { } treant)
        {
            treant.Init(GeneSkill);
            activedTreantList.Add(treant);
            Hub.NotifyOnGameEntityAdd(treant);
        }
    }
}
