namespace Orvix;

/// <summary>Calls rays down on the nearest enemies, or on the nearest one again and again.</summary>
public class RayComponent : PropertyComponent, IEffectComponent, IEffectComponentWithNoTarget
{
    public int EntityID;
    public int orlRayCount;
    public int affixAddRayCount;
    public int RayCount;

    /// <summary>Unscaled. A volley compares it with the squared distance, the nearest-target form with the plain one.</summary>
    public float RayRange;

    public SkillNode Node;

    // Set by affixes.
    public bool hitNearstTarget;
    public float hitNearstDelay = 0.2f;
    public bool AffixDelayRangeAttack;
    public float AttackRange;
    public float DelayTime;
    public bool affixFriendlyChain;

    /// <summary>The targets of the last sort with their squared distances, farthest first.</summary>
    private readonly List<(ActorObj Target, float Distance)> nearObs = [];

    private readonly Func<ActorObj, bool> m_CanHit;

    /// <summary>The frame of the last sort, which serves that whole frame wherever the firings come from.</summary>
    private int sortCount = -1;

    private Actor curCheckAttacker;

    public RayComponent() => m_CanHit = CanHit;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        Node = skill as SkillNode;
        RefreshValue();
    }

    public void RefreshValue()
    {
        RayCount = orlRayCount + affixAddRayCount;
        Skill.SetShowPropertie("ray_count", RayCount);
    }

    public void AffixAddRayCount(int c)
    {
        affixAddRayCount += c;
        RefreshValue();
    }

    public void Effect(Actor sender, GameEntity trigger) => EffectWithNoTarget(sender, trigger.GetPos());

    public void EffectWithNoTarget(Actor sender, Vector2 pos)
    {
        if (!Skill.Effect)
            return;

        if (hitNearstTarget)
            HitNearestRepeatedly(sender, pos);
        else
            HitAllNear(sender, pos);
        Node?.NodeTrigger(sender);
    }

    public bool CanHit(ActorObj a) => !a.IsDead && a.Actor.CanSelectAsAtkTarget(curCheckAttacker, Node);

    private void HitNearestRepeatedly(Actor sender, Vector2 pos)
    {
        HitNearstTarget(sender, pos);
        if (RayCount > 1)
            Skill.AddTimeTask(hitNearstDelay * (RayCount - 1), null, hitNearstDelay, () => HitNearstTarget(sender, pos));
    }

    private void HitNearstTarget(Actor sender, Vector2 pos)
    {
        if (sender == null)
            return;

        curCheckAttacker = sender;
        ActorObj nearest = MapEx.FindNearestActorFromPos(MapSceneManager.CurMap, pos, m_CanHit);
        if (nearest != null && Vector2.Distance(nearest.GetPos(), pos) <= RayRange)
            CreateRay(sender, nearest.Actor);
    }

    private void HitAllNear(Actor sender, Vector2 pos)
    {
        // A timer can still run out on a shot or a field object whose sender has gone with it.
        if (sender == null)
            return;

        if (sortCount != GameDriver.I.FrameCount)
            Sort(sender, pos);

        for (int i = 0; i < nearObs.Count; i++)
        {
            ActorObj target = nearObs[i].Target;
            if (target.Exists() && !target.IsDead)
                CreateRay(sender, target.Actor);
        }
    }

    private void Sort(Actor sender, Vector2 pos)
    {
        nearObs.Clear();
        foreach (ActorObj obj in MapSceneManager.CurMap.ActorObjs)
        {
            if (obj.IsDead || !ActorEx.IsEnemy(sender, obj.Actor))
                continue;

            float distance = Vector2.DistanceSquared(obj.Actor.ActorData.Pos, pos);
            if (distance <= RayRange)
                Rank(obj, distance);
        }

        sortCount = GameDriver.I.FrameCount;
    }

    private void Rank(ActorObj obj, float distance)
    {
        bool full = nearObs.Count >= RayCount;
        if (full)
        {
            if (nearObs.Count == 0 || distance >= nearObs[0].Distance)
                return;
            nearObs.RemoveAt(0);
        }

        // Among equals, a newcomer goes in front while there is room and behind once there is none.
        int index = 0;
        while (index < nearObs.Count && (nearObs[index].Distance > distance || (full && nearObs[index].Distance == distance)))
            index++;
        nearObs.Insert(index, (obj, distance));
    }

    private void CreateRay(Actor sender, Actor actor)
    {
        Vector2 pos = actor.ActorData.Pos;
        if (WarnedAim.TryTake(sender, Skill, out WarnedAim warned))
            pos = warned.Position ?? pos;

        if (AffixDelayRangeAttack)
            EventHub.I.NotifyCreateRayEffectRange(this, sender, pos);
        else
            EventHub.I.NotifyOnCreateRayEffect(this, sender, actor);
    }
}
