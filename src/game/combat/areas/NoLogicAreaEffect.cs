/*
 * Shows an area without any effect on actors. InitNoSkillLogic starts it and SetFollow may tie it
 * to an entity; OnUpdate then keeps it at its offset and counts towards the duration, whose end
 * plays the death animation. Losing the follower or clearing the battle releases it at once.
 */
namespace Orvix;

/// <summary>An area that is only there to be seen.</summary>
public sealed class NoLogicAreaEffect : ParticleArea, IUpdate
{
    public Vector2 OrlPos;

    private readonly RemovalLink m_Follower;
    private Vector2 DTPos;
    private float duration;
    private float activedTime;
    private bool isEnd;

    public NoLogicAreaEffect() => m_Follower = new RemovalLink(OnFollowerRemoved);

    public GameEntity Follower => m_Follower.Entity;

    private bool isNeverEnd => duration < 0;

    /// <summary>
    /// Left empty so that the base neither reads a range nor books a collection; InitNoSkillLogic
    /// does the starting instead.
    /// </summary>
    public override void Init(Skill createSkill, Skill effectiveSkill, string resName, RangeComponent range)
    {
    }

    /// <summary>Starts the area at a scale; with a negative duration it never ends by itself.</summary>
    public void InitNoSkillLogic(string resName, float r, float duration)
    {
        // Here r is the scale itself, not a radius divided by MaxSize: 2 doubles the art.
        SceneObject.LocalScale = new Vector2(r);
        this.duration = duration;
        activedTime = 0;
        isEnd = false;
        if (!hasBornAni)
            Play(ActorAniStateType.Idle);

        // Switches off SetSize and NotifyCalEffect, so the scale set above stands and no actors
        // are collected.
        NoLogicEffect = true;
        LoadUnit(resName);
        if (UnitSystem != null)
            UnitSystem.ShapeRadius = r;
    }

    public void SetFollow(GameEntity entity, Vector2 orlPos)
    {
        OrlPos = orlPos;
        m_Follower.Set(entity);
        // The offset is kept, not the spot: an entity at (2, 1) with orlPos (5, 1) gives (3, 0),
        // so when it moves to (4, 1) the area goes to (7, 1).
        if (entity != null)
            DTPos = orlPos - entity.GetPos();
    }

    public void OnUpdate(float deltaTime)
    {
        if (!active)
            return;

        if (Follower != null)
            SetPos(Follower.GetPos() + DTPos);

        if (isEnd || isNeverEnd)
            return;

        activedTime += deltaTime;
        if (duration <= activedTime)
        {
            // Ends the counting, so the death animation is started once.
            isEnd = true;
            Play(ActorAniStateType.Death);
        }
    }

    public void OnFollowerRemoved() => ReleaseToPool();

    public override void DurationEnd() => ReleaseToPool();

    public override void IdleAniEnd()
    {
        // Without a death animation, the end of the idle state counts as the end of death.
        if (!hasDeathAni)
            DeathAniEnd();
    }

    public override void DeathAniEnd()
    {
        if (UnitSystem == null)
            DurationEnd();
        else
            UnitSystem.Stop();
    }

    protected override void ReturnToOwnPool() => Pool.I.Release(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        EventHub.I.OnClearBattleEffect += ReleaseToPool;
        GameDriver.I.RegUpdate(this, true);
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        // Unlinked so that the old follower's removal cannot release the area during its next use.
        m_Follower.Set(null);
    }

    /// <summary>Visual areas by template name.</summary>
    public sealed class Pool : AreaPool<NoLogicAreaEffect>;
}
