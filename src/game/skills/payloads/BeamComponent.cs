/*
 * Turns one trigger of a beam skill into links. Effect picks the actor to measure from,
 * LinkAllInRange tests the actors on the map by distance and by CheckActorType, and Link makes or
 * refreshes the beam for those that pass. The range is worked out beforehand from the base range
 * and the affix scale, while a copy made by Clone carries the finished range instead. Instances
 * are pooled, so the affix state is reset on release.
 */
namespace Orvix;

/// <summary>Links its trigger entity by a beam to every fitting actor in range; a link that exists is refreshed.</summary>
public partial class BeamComponent : PropertyComponent, IEffectComponent, IPropertyToEntity
{
    public BeamLinkType LinkType;
    public float orlLinkRange;
    public float affixAddLinkRangeScale;
    public float LinkRange;
    public int EntityID;
    public SkillNode Node;

    // Set by affixes.
    public bool AffixBeamResetSummonDurationTime;
    public bool AffixBeamResetDebuffDurationTime;
    public bool AffixBeamShareBuff;

    /// <summary>Regeneration that the organ's owner gains for each link that touches it.</summary>
    public float affixBeamRegenerateHPPercent;

    /// <summary>A boss skill's own test of sender and target.</summary>
    public Func<Actor, Actor, bool> CheckActorFunc;

    public PropertyToEntityNodePos ToEntityNodePos { get; set; } = PropertyToEntityNodePos.Self;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        UpdateValue();
        Node = skill as SkillNode;
    }

    /// <summary>
    /// A base range of 10 with a scale of 0.5 gives 15. A component with an Owner keeps the range
    /// it has: Clone hands over LinkRange but not the base range or the scale, so a copy could not
    /// work it out again.
    /// </summary>
    public void UpdateValue()
    {
        if (Owner != null)
            return;

        LinkRange = orlLinkRange * (1 + affixAddLinkRangeScale);
        Skill.SetShowPropertie("link_range", LinkRange);
    }

    /// <summary>
    /// Scales add up before they multiply: two of 0.2 give 1.4 times the base range, not 1.44. A
    /// negative scale takes one back.
    /// </summary>
    public void AffixAddBeamRange(float scale)
    {
        affixAddLinkRangeScale += scale;
        UpdateValue();
    }

    public PropertyComponent Clone()
    {
        BeamComponent copy = Pool.I.Get();
        copy.LinkType = LinkType;
        copy.LinkRange = LinkRange;
        copy.EntityID = EntityID;
        copy.Skill = Skill;
        return copy;
    }

    public void Effect(Actor sender, GameEntity trigger)
    {
        // An effect that follows an actor measures range and kind from that actor, not from the
        // sender. If it follows nobody, origin is null and nothing is linked, but the node is
        // still triggered below.
        Actor origin = trigger is ActorEffect effect ? effect.FollowActorObj?.Actor : sender;
        if (origin?.ActorData != null)
            LinkAllInRange(origin, sender, trigger);
        Node?.NodeTrigger(sender);
    }

    /// <summary>
    /// The inequality guards the whole switch, so an actor is not linked to itself whatever the
    /// link type. LinkAllInRange passes the origin as sender here.
    /// </summary>
    public bool CheckActorType(Actor sender, Actor target) => sender != target && LinkType switch
    {
        BeamLinkType.Summon => target.Summoner?.ActorData != null && ActorEx.IsFriend(sender, target.Summoner),
        BeamLinkType.MoveSpeedDown => target.ActorData.MoveSpeedAddScale < 0 || target.ActorData.IsUnmovableState,
        BeamLinkType.WithBuffActor => target.IsAffectedBy(BuffEffectType.GainBuff),
        BeamLinkType.WithDebuffActor => target.IsAffectedBy(BuffEffectType.DeBuff),
        BeamLinkType.UnCommonActor => ActorEx.IsBossOrElite(target),
        BeamLinkType.Health => target.ActorData.HP == target.ActorData.MaxHP && ActorEx.IsEnemy(sender, target),
        BeamLinkType.UseFunc => CheckActorFunc != null && CheckActorFunc(sender, target),
        BeamLinkType.Summoner => target == sender.Summoner,
        _ => false,
    };

    public override void ReleaseToPool() => Pool.I.Release(this);

    protected override void onRelease()
    {
        base.onRelease();
        LinkActors.Clear();
        Node = null;
        CheckActorFunc = null;
        affixAddLinkRangeScale = 0;
        AffixBeamResetSummonDurationTime = false;
        AffixBeamResetDebuffDurationTime = false;
        AffixBeamShareBuff = false;
        affixBeamRegenerateHPPercent = 0;
    }

    private void LinkAllInRange(Actor origin, Actor sender, GameEntity trigger)
    {
        // A new beam can kill, and so shorten the list or end the trigger.
        List<ActorObj> actors = MapSceneManager.CurMap.ActorObjs;
        for (int i = 0; i < actors.Count && trigger.active; i++)
        {
            // Compares squares to spare a root. The test is strict: at range 3, a squared distance
            // of 8.9 links and exactly 9 does not.
            ActorObj obj = actors[i];
            if (!obj.IsDead
                && Vector2.DistanceSquared(origin.ActorData.Pos, obj.Actor.ActorData.Pos) < LinkRange * LinkRange
                && CheckActorType(origin, obj.Actor))
            {
                Link(sender, trigger, obj);
            }
        }
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<BeamComponent>;
}
