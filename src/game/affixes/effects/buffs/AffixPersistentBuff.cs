namespace Orvix;

/// <summary>Keeps buffs on the bearer for a whole level or, under a summoning organ, on each of its summons.</summary>
public abstract class AffixPersistentBuff : AffixEffectAtOnce
{
    protected static readonly Action<ActorBuff> MakePersistent = buff => buff.persistent = true;

    /// <summary>The summoning organ whose summons take the buffs in place of the bearer, or null.</summary>
    protected abstract SummonComponent Summoner { get; }

    public sealed override void OnNodeEffect(SkillNode node)
    {
        OnEffect();
        Hub.OnGameEntityAdd += OnGameEntityAdd;
        Hub.OnLateStartLevel += OnLateStartLevel;
    }

    public sealed override void OnNodeUnEffect(SkillNode node)
    {
        Hub.OnGameEntityAdd -= OnGameEntityAdd;
        Hub.OnLateStartLevel -= OnLateStartLevel;
    }

    /// <summary>The first summoning organ from <paramref name="first"/> up, short of a brain.</summary>
    protected static SummonComponent SummonerFrom(SkillNode first)
    {
        for (SkillNode organ = first; organ != null && organ is not BrainNode; organ = organ.parentNode)
        {
            if (organ.GetComponent<SummonComponent>() is { } summon)
                return summon;
        }

        return null;
    }

    protected virtual void OnEffect()
    {
    }

    protected virtual void OnLateStart()
    {
    }

    protected abstract void GiveBuffs(Actor target);

    private void OnLateStartLevel()
    {
        OnLateStart();
        if (Summoner == null)
            GiveBuffs(Bearer);
    }

    private void OnGameEntityAdd(GameEntity entity)
    {
        if (Summoner is { } summoner && entity is ActorObj { Actor: { } actor } && actor.SummonerSKill == summoner.Skill)
            GiveBuffs(actor);
        if (entity is ActorEffect { ActorBuff.persistent: true } effect)
            effect.GetPropertyComponent<DurationComponent>()?.Duration = float.MaxValue;
    }
}
