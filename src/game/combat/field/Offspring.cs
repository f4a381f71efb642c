namespace Orvix;

/// <summary>A summon that sets itself off, by dying, as soon as a target comes close.</summary>
public sealed class Offspring : FieldSummon
{
    public override float CheckRadius => SkillConstSetting.Setting.OffspringTriggerRadius / 100f;

    public bool ActorIsTarget(ActorObj obj) =>
        obj is not Offspring && IsWithinReach(obj) && obj.Actor.CanSelectAsAtkTarget(Actor, CreateSkill);

    public bool ActorIsNotTarget(ActorObj obj) => !ActorIsTarget(obj);

    public override void OnUpdate(float deltaTime)
    {
        if (!active)
            return;

        base.OnUpdate(deltaTime);
        if (!IsCheckDue(deltaTime, SkillConstSetting.Setting.OffspringCheckInterval))
            return;

        // Its organs start to work only once it is born; until then it would be a dud.
        if (IsDead || !Actor.BornAniEnd || Actor.ActorData.ActorState == ActorState.NearDeath || Actor.Removeing)
            return;

        if (FindTarget() is { } target)
            ActorManager.I.ActorDie(Actor, target.Actor, null, ActorRemoveType.SkillTrigger, true);
    }

    public override void ReleaseToPool() => ReleaseOnceTo(Pool.I);

    private ActorObj FindTarget()
    {
        foreach (ActorObj candidate in MapEx.GetRangeTarget(MapSceneManager.CurMap, GetPos(), CheckRadius))
        {
            if (ActorIsTarget(candidate))
                return candidate;
        }

        return null;
    }

    /// <summary>Offspring by actor template name.</summary>
    public new sealed class Pool : Pool<Offspring>
    {
        protected override Offspring CreateNewOne(string groupName) =>
            AssetManager.LoadActorPrefabs(groupName, true, Container)?.GetOrAdd<Offspring>();
    }
}
