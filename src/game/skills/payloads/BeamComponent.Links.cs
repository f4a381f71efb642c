/*
 * Records which pairs a beam organ has linked and the regeneration that those links give. Effect
 * puts the component in a static list, and two static handlers search that list when a beam or an
 * actor goes, dropping the links that match. New links come in through Link, which refreshes a
 * known pair or asks for a beam and records it. Links that end here go through Unlink, so that the
 * regeneration given by Link is taken back.
 */
namespace Orvix;

// The live links, which end with their beam, with either actor, or when the organ stops.
public partial class BeamComponent
{
    /// <summary>
    /// Holds the components between Effect and UnEffect. Unlink changes a component's LinkActors
    /// but not this list, so the handlers can unlink while they walk it.
    /// </summary>
    private static readonly List<BeamComponent> WorkingComponents = [];
    private static bool IsEventListenerInitialized;

    public readonly List<ActorPair> LinkActors = [];

    static BeamComponent() => Statics.Join(() =>
    {
        WorkingComponents.Clear();
        IsEventListenerInitialized = false;
    });

    public override void Effect()
    {
        WorkingComponents.Add(this);
        // The static handlers serve the whole list, so joining the events once more would run them
        // twice for one removal.
        if (IsEventListenerInitialized)
            return;

        IsEventListenerInitialized = true;
        EventHub.I.OnBeforeRemoveActor += OnBeforeRemoveActor;
        EventHub.I.OnRemoveBeam += OnRemoveBeam;
    }

    public override void UnEffect()
    {
        WorkingComponents.Remove(this);
        while (LinkActors.Count > 0)
            Unlink(LinkActors.Count - 1);
    }

    private static void OnRemoveBeam(BeamEffect beam)
    {
        foreach (BeamComponent component in WorkingComponents)
        {
            if (component.Skill == beam.CreateSkill && component.IndexOfLink(beam.m_start, beam.m_end) is >= 0 and var index)
                component.Unlink(index);
        }
    }

    private static void OnBeforeRemoveActor(Actor actor, ActorRemoveType type)
    {
        foreach (BeamComponent component in WorkingComponents)
        {
            // Runs backwards because Unlink(i) moves the later links down by one, and a forward
            // walk would skip the next.
            for (int i = component.LinkActors.Count - 1; i >= 0; i--)
            {
                if (component.LinkActors[i].Contains(actor))
                    component.Unlink(i);
            }
        }
    }

    private int IndexOfLink(GameEntity one, GameEntity other)
    {
        for (int i = 0; i < LinkActors.Count; i++)
        {
            if (LinkActors[i].IsEqual(one, other))
                return i;
        }

        return -1;
    }

    private void Link(Actor sender, GameEntity trigger, ActorObj target)
    {
        if (IndexOfLink(trigger, target) is >= 0 and var index)
        {
            LinkActors[index].beamEffect?.GetPropertyComponent<DurationComponent>()?.ResetDuration();
            return;
        }

        BeamEffect beam = EventHub.I.NotifyOnCreateBeamEffect(this, sender, trigger, target);

        // Its first hit may already have ended it, and nothing would remove the link then.
        if (beam is { active: false } || target.IsDead)
            return;

        // A null beam passes the test above and is recorded too, which is why the refresh reads
        // beamEffect with a null check.
        ActorPair pair = new(trigger, target, this, beam);
        LinkActors.Add(pair);
        AddRegeneration(pair, affixBeamRegenerateHPPercent);
    }

    private void Unlink(int index)
    {
        AddRegeneration(LinkActors[index], -affixBeamRegenerateHPPercent);
        LinkActors.RemoveAt(index);
    }

    /// <summary>
    /// Link passes the percent and Unlink its negative. At 2 percent, two links that touch the
    /// owner add 4, and ending one leaves 2. The test reads the affix field, not the amount, so
    /// that the negative call gets through as well.
    /// </summary>
    private void AddRegeneration(ActorPair pair, float amount)
    {
        if (affixBeamRegenerateHPPercent > 0 && Skill is SkillNode { Owner: { ActorData: not null } owner } && pair.Contains(owner))
            owner.ActorData.RegenerationPercentHP += amount;
    }

    /// <summary>The two ends of one beam, and the actors that they stood for when it was made.</summary>
    public readonly struct ActorPair(GameEntity from, GameEntity to, BeamComponent component, BeamEffect beam)
    {
        public readonly GameEntity entity1 = from;
        public readonly GameEntity entity2 = to;
        /// <summary>
        /// Resolved once, when the link is made, so a removed actor is still matched if the effect
        /// has since stopped following it.
        /// </summary>
        public readonly Actor actor1 = ActorBehind(from);
        public readonly Actor actor2 = (to as ActorObj)?.Actor;
        public readonly BeamComponent beamComponent = component;
        public readonly BeamEffect beamEffect = beam;

        public bool IsEqual(GameEntity e1, GameEntity e2) => (entity1 == e1 && entity2 == e2) || (entity1 == e2 && entity2 == e1);

        public bool Contains(Actor a) => a != null && (a == actor1 || a == actor2);

        private static Actor ActorBehind(GameEntity entity) => entity switch
        {
            ActorEffect effect => effect.FollowActorObj?.Actor,
            ActorBuffGroupEffect effect => effect.ActorBuff?.Owner,
            ActorObj obj => obj.Actor,
            _ => null,
        };
    }
}
