namespace Orvix;

/// <summary>Keeps buffs on the bearer for a whole level or, under a summoning organ, on each of its summons.</summary>
public abstract class AffixPersistentBuff : AffixEffectAtOnce
{
    protected static readonly Action<ActorBuff> MakePersistent = buff => buff.persistent = true;

    private SummonComponent summonCom;

    /// <summary>Where the search for a summoning organ starts.</summary>
    protected abstract SkillNode FirstPossibleSummoner { get; }

    public sealed override void OnNodeEffect(SkillNode node)
    {
        summonCom = null;
        for (SkillNode organ = FirstPossibleSummoner; organ != null && summonCom == null; organ = organ.parentNode)
            summonCom = organ.GetComponent<SummonComponent>();

        Hub.OnGameEntityAdd += OnGameEntityAdd;
        Hub.OnLateStartLevel += OnLateStartLevel;
    }

    public sealed override void OnNodeUnEffect(SkillNode node)
    {
        Hub.OnGameEntityAdd -= OnGameEntityAdd;
        Hub.OnLateStartLevel -= OnLateStartLevel;
    }

    protected abstract void GiveBuffs(Actor target);

    private void OnLateStartLevel()
    {
        if (summonCom == null)
            GiveBuffs(Bearer);
    }

    private void OnGameEntityAdd(GameEntity entity)
    {
        if (summonCom != null && entity is ActorObj { Actor: { } actor } && actor.SummonerSKill == summonCom.Skill)
            GiveBuffs(actor);

        if (entity is ActorEffect { ActorBuff.persistent: true } effect)
            effect.GetPropertyComponent<DurationComponent>()?.Duration = float.MaxValue;
    }
}
