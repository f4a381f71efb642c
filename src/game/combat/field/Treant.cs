/*
 * Grows from a seed into a fruit that flies to the player and gives the ImmuneDamage buff when
 * picked. The growth state lives in an animator bool, not in a field, so setting CurState also
 * steers the animation. Ripen runs both phases on curTime, first GrowthTime and then
 * FruitDuration, while animation exits open and close picking and call DurationEnd.
 */
namespace Orvix;

/// <summary>The growth gene's seed: it grows a fruit that drifts to the player and makes it immune.</summary>
public sealed class Treant : FieldFruit
{
    private const string seedDeathAnimName = "Seed Death";
    private const string fruitBornAnimName = "Fruit Born";
    private const string fruitIdleAnimName = "Fruit Idle";
    private const string fruitDeathAnimName = "Fruit Death";
    private const string fruitSkillAnimName = "Fruit Skill";
    private const string isFruitParamName = "Is Fruit";

    private static readonly int isFruitParamId = Animator.Hash(isFruitParamName);

    /// <summary>How far a treant has grown.</summary>
    public enum State
    {
        Seed,
        Fruit,
    }

    public State CurState
    {
        get => animator.GetBool(isFruitParamId) ? State.Fruit : State.Seed;
        set => animator.SetBool(isFruitParamId, value == State.Fruit);
    }

    /// <summary>
    /// The figures sit on the skill that the GeneSkill created, not on the GeneSkill itself. If
    /// either cast fails this is null, and the times and the speed below read 0.
    /// </summary>
    public GrowthGeneFuncSkill GrowthSkill => (CreateSkill as GeneSkill)?.CreatedGeneSkill as GrowthGeneFuncSkill;

    public float GrowthTime => GrowthSkill?.GrowthTime ?? 0;

    public float FruitDuration => GrowthSkill?.FruitDuration ?? 0;

    public float EffectDuration => GrowthSkill?.EffectDuration ?? 0;

    public float AbsorbSpeed => GrowthSkill?.absorbSpeed ?? 0;

    public override void Init(Skill createSkill)
    {
        base.Init(createSkill);
        // The animator bool may still say fruit from an earlier use, which would skip the growth
        // phase.
        CurState = State.Seed;
    }

    public override void ReleaseToPool() => ReleaseOnceTo(Pool.I);

    protected override void OnPicked() =>
        BuffManager.I.AddBuff(SkillConst.ImmuneDamage, CreateSkill, Player.I, Player.I, EffectDuration, 0);

    protected override void Ripen()
    {
        if (CurState == State.Seed)
        {
            if (curTime >= GrowthTime)
            {
                CurState = State.Fruit;
                // Restarts the clock so that growing does not eat into the fruit's life: with
                // GrowthTime 5 and FruitDuration 8, it dies 8 seconds after ripening, not 3.
                curTime = 0;
            }

            return;
        }

        // The fruit drifts only while it can be picked and a player object exists. A speed of 6 in
        // a frame of 0.02 seconds moves it 0.12 units.
        if (isPickable && PlayerObj is { } player)
            MovePostion(GetPos() + (player.SceneObject.Position - GetPos()).Normalized() * (AbsorbSpeed * Time.Delta));

        if (curTime >= FruitDuration)
            IsDead = true;
    }

    protected override void OnAnimStateExit(AnimatorStateInfo state, int layer)
    {
        if (state.IsName(fruitBornAnimName))
            isPickable = true;
        else if (state.IsName(fruitIdleAnimName))
            isPickable = false;
        else if (state.IsName(seedDeathAnimName) || state.IsName(fruitDeathAnimName) || state.IsName(fruitSkillAnimName))
            DurationEnd();
    }

    /// <summary>The idle treants.</summary>
    public sealed class Pool : FruitPool<Treant>
    {
        protected override Treant Load(SceneObject parent) => AssetManager.LoadTreantObj(true, parent);
    }
}
