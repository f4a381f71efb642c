/*
 * Heals the player by a share of maximum health when picked, with the share and the lifetime read
 * from an affix on the skill node that made the fruit. Animation exits drive the rest: leaving
 * born opens picking, leaving idle closes it, and leaving death or skill calls DurationEnd. Ripen
 * only marks the fruit dead once curTime reaches Duration.
 */
namespace Orvix;

/// <summary>The healing fruit that drops when an actor dies with seeds stuck to it.</summary>
public sealed class SporeFruit : FieldFruit
{
    private const string bornAnimName = "born";
    private const string idleAnimName = "idle";
    private const string deathAnimName = "death";
    private const string skillAnimName = "skill";

    private AffixCreateFruitOnTargetDie effectedAffix;

    public SkillNode CreateSkillNode => CreateSkill as SkillNode;

    /// <summary>The gene that made the fruit; looked up again once it has been moved to another organ.</summary>
    public AffixCreateFruitOnTargetDie EffectedAffix
    {
        get
        {
            // A creating skill that is no SkillNode yields null, and RecoverPercent and Duration
            // then fall back to 0.
            if (CreateSkillNode is not { } organ)
                return null;
            if (effectedAffix == null || effectedAffix.SkillNode != organ)
                effectedAffix = organ.GetAffixElement<AffixCreateFruitOnTargetDie>();
            return effectedAffix;
        }
    }

    public float RecoverPercent => EffectedAffix?.RecoverPercent ?? 0;

    public float Duration => EffectedAffix?.Duration ?? 0;

    public override void Init(Skill createSkill)
    {
        base.Init(createSkill);
        // A reused fruit may still hold the affix of its previous skill, so the next read has to
        // look it up afresh.
        effectedAffix = null;
    }

    public override void ReleaseToPool() => ReleaseOnceTo(Pool.I);

    /// <summary>
    /// The share is a fraction and the cast drops decimals: 0.25 of 250 is 62.5 and heals 62.
    /// </summary>
    protected override void OnPicked() => ActorManager.I.AddHP(Player.I, (int)(RecoverPercent * Player.I.ActorData.MaxHP), true);

    protected override void Ripen()
    {
        if (curTime >= Duration)
            IsDead = true;
    }

    protected override void OnAnimStateExit(AnimatorStateInfo state, int layer)
    {
        if (state.IsName(bornAnimName))
            isPickable = true;
        else if (state.IsName(idleAnimName))
            isPickable = false;
        else if (state.IsName(deathAnimName) || state.IsName(skillAnimName))
            DurationEnd();
    }

    /// <summary>The idle spore fruits.</summary>
    public sealed class Pool : FruitPool<SporeFruit>
    {
        protected override SporeFruit Load(SceneObject parent) => AssetManager.LoadSporeFruitObj(true, parent);
    }
}
