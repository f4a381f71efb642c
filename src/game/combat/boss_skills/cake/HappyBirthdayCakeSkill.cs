/*
 * Ties the boss's persistent stage to the life of a cake. Entering the front stage chooses the
 * cake's side, raises the persistent flag and fires; the flag then holds the release stage until
 * OnRemoveActor sees the cake go. If the cake's time ran out, an explosion is announced, and the
 * damage follows only when the OnCakeExplosionCalDamage event comes back. Any other removal ends
 * the boss's immunity early.
 */
namespace Orvix;

/// <summary>Sets down a cake and stays immune while it stands; left to burn down, it hits every enemy on the map.</summary>
public sealed class HappyBirthdayCakeSkill : BossSkill
{
    /// <summary>Where the cake stands, seen from a boss in the right half of the map.</summary>
    private static readonly Vector2 birthdayCakeOffset = new(-4, -2);

    /// <summary>
    /// The persistent flag alone decides between repeating the release and going on to the back
    /// stage, so the two properties cannot both be true.
    /// </summary>
    public override bool SkillTransToSkill => Boss.ReadyFireSkill.IsSkillReleaseDone && Boss.ActorPersistentSkill;

    public override bool SkillTransToBack => !Boss.ActorPersistentSkill;

    private float Duration => GetComponent<DurationComponent>().Duration;

    public void SetPersistant(bool on) => HoldPersistentStage(on);

    public override void OnSkillFSEnter()
    {
        // A boss in the right half or exactly at the centre uses (-4, -2), one in the left half
        // (4, -2), so the cake stands towards the middle.
        bool inRightHalf = BossObj.SceneObject.Position.X - MapEx.GetMapCenterPos(MapSceneManager.CurMovableMap).X >= 0;
        Vector2 offset = inRightHalf ? birthdayCakeOffset : birthdayCakeOffset with { X = -birthdayCakeOffset.X };
        // Has to be set before Boss.FireSkill, so that the offset is ready when the cake is
        // summoned.
        GetComponent<SummonComponent>().customOffset = offset;
        BossObj.SetDir(offset);
        SetPersistant(true);
        Boss.FireSkill();

        // A fresh cake may still be in the list of objects being born, so both lists are searched,
        // and finding none is tolerated.
        MapScene map = MapSceneManager.CurMap;
        (FindCake(map.ActorObjs) ?? FindCake(map.BorningActorObjs))?.PlayAni(Duration);
    }

    public override void Fire()
    {
        base.Fire();
        // The immunity is given the same duration as the cake, so a cake that burns down needs no
        // explicit removal of the buff.
        MakeBossImmune(Duration);
    }

    public override void SkillEffect()
    {
        base.SkillEffect();
        EventHub.I.OnRemoveActor += OnRemoveActor;
        EventHub.I.OnCakeExplosionCalDamage += OnCakeExplosionCalDamage;
        GetComponent<SummonComponent>().useCustomOffset = true;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.OnRemoveActor -= OnRemoveActor;
        EventHub.I.OnCakeExplosionCalDamage -= OnCakeExplosionCalDamage;
    }

    private BirthdayCake FindCake(List<ActorObj> objs) => objs.Find(obj => obj.CreateSkill == this) as BirthdayCake;

    private void OnRemoveActor(Actor actor, ActorRemoveType reason)
    {
        if (actor.SummonerSKill != this)
            return;

        if (reason == ActorRemoveType.DurationEnd)
            EventHub.I.NotifyOnCakeExplosion();
        else
            BuffManager.I.RemoveBuff(this);

        // Runs for both outcomes; without it the boss would stay in the release stage.
        SetPersistant(false);
    }

    private void OnCakeExplosionCalDamage()
    {
        int damage = GetComponent<DamageComponent>().damage;
        using Snapshot<ActorObj> everyone = new(MapSceneManager.CurMap.ActorObjs);
        // A hit can kill and remove actors, so the loop walks a snapshot and checks IsDead at each
        // turn, as an earlier hit may have changed it.
        foreach (ActorObj obj in everyone.Items)
        {
            if (!obj.IsDead && ActorEx.IsEnemy(Boss, obj.Actor))
                EventHub.I.NotifyResolveDynamicDamage(this, Boss, obj.Actor, damage);
        }
    }
}
