namespace Orvix;

/// <summary>Seats five dinner actors whose summons heal the boss when they reach it.</summary>
public sealed class Dinner : BossSkillPassivity
{
    private const int Count = 5;

    private readonly List<Actor> actors = [];

    public override void OnCreate()
    {
        int id = Csv.summon_id is [int first, ..] ? first : 0;
        for (int i = 0; i < Count; i++)
        {
            if (ActorFactory.I.CreateActor(id, Vector2.Zero) is not { } actor)
                continue;

            actor.ActorData.ActorBrainBanWorkAtBorn = true;
            actor.SummonerSKill = this;
            actors.Add(actor);
        }

        EventHub.I.NotifyAddDinnerActor([.. actors]);

        // The map retires the guests it has no seat for.
        actors.RemoveAll(actor => actor.Removeing);
    }

    public override void SkillEffect()
    {
        base.SkillEffect();
        foreach (Actor actor in actors)
        {
            // One may have been killed before the fight began, or have found no seat.
            if (actor.IsDead || ActorExtension.GetActorObj(actor) is not { } obj)
                continue;

            foreach (BrainNode brain in actor.Brains)
                SkillNodeManager.I.SkillNodeWork(obj, brain);
        }

        EventHub.I.OnActorColliderEnter += OnActorColliderEnter;
        EventHub.I.OnRemoveActor += OnRemoveActor;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.OnActorColliderEnter -= OnActorColliderEnter;
        EventHub.I.OnRemoveActor -= OnRemoveActor;
        actors.Clear();
    }

    private void OnActorColliderEnter(ActorObj actorObj, Actor target)
    {
        if (target != Boss || Boss.IsDead || actorObj.IsDead || !actors.Contains(actorObj.Actor.Summoner))
            return;

        ActorManager.I.RemoveActor(actorObj.Actor, ActorRemoveType.SkillTrigger);
        ActorManager.I.AddHP(Boss, Csv.addhp, true);
    }

    private void OnRemoveActor(Actor actor, ActorRemoveType type) => actors.Remove(actor);
}
