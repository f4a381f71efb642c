/*
 * Keeps the list of actors that the latest fire summoned and replaces them as a set. Fire clears
 * the old set, creates the new one at the origin, and announces it through EventHub, to which
 * other skills of this kind also listen. When another skill of the same boss announces its set,
 * this one removes its own.
 */
namespace Orvix;

/// <summary>Summons onto the map's named points; a boss has only one such set at a time.</summary>
public class BossFixedPosSummon : BossSkill
{
    public readonly List<Actor> Actors = [];

    public override void Fire()
    {
        RemoveSummons();
        SummonComponent summon = GetComponent<SummonComponent>();
        for (int i = 0; i < (int)summon.CurCount; i++)
            Actors.Add(summon.CreatActor(Vector2.Zero, Boss));

        // Listeners get a copy, because Actors shrinks as the summons are removed.
        EventHub.I.NotifyAddBossFixedPosSummon([.. Actors], Boss, this);
    }

    public override void SkillEffect()
    {
        base.SkillEffect();
        EventHub.I.OnRemoveActor += OnRemoveActor;
        EventHub.I.OnAddFixdBossPosSummon += OnAddFixdBossPosSummon;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.OnRemoveActor -= OnRemoveActor;
        EventHub.I.OnAddFixdBossPosSummon -= OnAddFixdBossPosSummon;
    }

    private void RemoveSummons()
    {
        while (Actors.Count > 0)
        {
            Actor actor = Actors[0];
            // Taken off the list first, because OnRemoveActor edits the same list; rereading Count
            // each turn keeps the loop valid if the removal raises that event.
            Actors.RemoveAt(0);
            ActorManager.I.RemoveActor(actor, ActorRemoveType.Die);
        }
    }

    private void OnAddFixdBossPosSummon(Actor[] actors, Boss summoner, BossSkill skill)
    {
        // The skill hears its own announcement too and must skip it, or it would remove the
        // summons it has just made.
        if (summoner == Boss && skill != this)
            RemoveSummons();
    }

    private void OnRemoveActor(Actor actor, ActorRemoveType type) => Actors.Remove(actor);
}
