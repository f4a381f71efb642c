/*
 * Sums its layers' values into a health threshold and kills the owner when a loss of health leaves
 * it at or below that. SkillEffect starts the listening and SkillUnEffect ends it.
 */
namespace Orvix;

/// <summary>Kills the owner when a hit leaves it at or below a share of its health.</summary>
public sealed class ExecuteBuff : StatBuff
{
    private float m_ExecuteValue;
    private ActorObj m_Watched;

    public void OnActorReduceHP(Actor target, int damage, Actor by, Skill skill)
    {
        if (target == null || target.IsDead)
            return;

        float healthShare = target.GetHPPercent / 100f;
        foreach (ActorBuff buff in target.Buffs)
        {
            // The first buff from the same skill names the killer, and the loop ends there, so one
            // hit asks for at most one death.
            if (buff.ReleaseSkill != ReleaseSkill)
                continue;

            if (healthShare <= m_ExecuteValue * GetTargetEffectScale(Owner, ReleaseSkill))
                ActorManager.I.ActorDie(target, buff.Releaser, ReleaseSkill, ActorRemoveType.Die, true);

            return;
        }
    }

    protected override float AmountOf(in BuffLayer layer) => layer.EffectValue;

    protected override void Add(float amount) => m_ExecuteValue += amount;

    public override void SkillEffect()
    {
        base.SkillEffect();
        // Remembered so that the handler is later taken off the very object it was put on.
        m_Watched = ActorExtension.GetActorObj(Owner);
        if (m_Watched != null)
            m_Watched.onReduceHP += OnActorReduceHP;
    }

    public override void SkillUnEffect()
    {
        if (m_Watched != null)
            m_Watched.onReduceHP -= OnActorReduceHP;

        m_Watched = null;
        base.SkillUnEffect();
    }
}
