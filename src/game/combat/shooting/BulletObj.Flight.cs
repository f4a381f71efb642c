/*
 * Steers a bullet in flight: hovering and returning, random turns, forks and target tracking.
 * HoverBegin pauses the bullet, UpdateHover counts down to HoverEnd, which sends it back, and
 * UpdateReturn expires it when it is caught or too late. UpdateCourse starts a turn per redirect
 * interval and blends the direction in between. For hoverTime, backTime and m_TurnTimeLeft, 0 or
 * less means idle; for curRedirectTime it means that the next turn is due.
 */
namespace Orvix;

public sealed partial class BulletObj
{
    /// <summary>The way back may take this many lifetimes.</summary>
    private const float backTimeScale = 3;

    /// <summary>A bolt without a body strikes its target from this distance.</summary>
    private const float moveCheckDistance = 0.5f;

    private bool hasBack;
    private float hoverTime;
    private float backTime;
    private float curRedirectTime;
    private float m_TurnTimeLeft;
    private Vector2 m_TurnFrom;
    private Vector2 m_TurnTo;
    // Made at the first search for a target: most shots never turn after one.
    private Func<ActorObj, bool> m_IsTrackable;

    /// <summary>
    /// The table holds milliseconds: 250 becomes 0.25 seconds, and 0 switches redirecting off.
    /// </summary>
    public float RedirectInterval => Row.redir_interval / 1000f;

    public float RedirectAngle => Row.redir_angle;

    public bool CanRedirect => RedirectInterval > 0;

    public override void MovePostion(Vector2 pos)
    {
        // With a body the move is left to physics, and the distance check for lightning below is
        // not reached.
        if (rigidbody2d != null)
        {
            rigidbody2d.MovePosition(pos);
            return;
        }

        SetPos(pos);
        if (!IsLightning)
            return;

        Actor tracked = MoveComponent.TrackTarget;
        // A tracked actor without data counts as lost, just like no target, and the bolt goes to
        // ChainOrEnd.
        ActorObj target = tracked?.ActorData == null ? null : ActorExtension.GetActorObj(tracked);
        if (target == null)
            ChainOrEnd(null);
        else if (Vector2.Distance(pos, target.GetPos()) <= moveCheckDistance)
            Hit(target, target.Collider, null);
    }

    public void HoverBegin()
    {
        hasBack = true;
        hoverTime = Row == null ? 1 : Row.hover_time / 1000f;
        MoveComponent.TrackTarget = Sender;
        MoveComponent.pause = true;
        MoveComponent.TrackAngleSpeed = Row?.track_angle_speed ?? 0;
        // Starts the count below zero so that hovering does not use up the lifetime: a hover_time
        // of 500 sets it to -0.5.
        DurationComponent.Count = -hoverTime;
    }

    public void HoverEnd()
    {
        MoveComponent.pause = false;
        MoveComponent.MoveType = MoveType.line;
        // Aims at the place where the shot began, while TrackTarget still names the sender, who
        // may have moved.
        MoveComponent.Dir = (data.StartPos - GetPos()).Normalized();
        // Actors passed over on the way out count again on the way back.
        IngoreActors.Clear();
        // A Duration of 2 allows 6 seconds for the return.
        backTime = DurationComponent.Duration * backTimeScale;
    }

    /// <summary>Starts a smooth turn by a random angle that lasts one redirect interval.</summary>
    public void Redirect()
    {
        m_TurnFrom = MoveComponent.Dir;
        m_TurnTo = m_TurnFrom.Rotated(Scatter.Range(-RedirectAngle, RedirectAngle));
        m_TurnTimeLeft = RedirectInterval;
    }

    public void StopRedirecting() => m_TurnTimeLeft = 0;

    /// <summary>Fires the bullet's whole shot again from where it is; a fork never forks.</summary>
    public void Fork()
    {
        if (data.isFork)
            return;

        // The copy keeps the shot's other data. Handing over the count stops a fork from gaining a
        // fresh lifetime, and isFork ends the chain.
        EventHub.I.NotifyOnEntityShoot(data with
        {
            StartPos = GetPos(),
            isFork = true,
            overrideDurationCount = DurationComponent.Count,
        });
    }

    private void Steer(Vector2 dir)
    {
        MoveComponent.Dir = dir;
        SceneObject.Right = dir;
    }

    private void PickTrackTarget()
    {
        // Without a match this sets TrackTarget to null, which drops any earlier target.
        MoveComponent.TrackTarget = MapEx.FindNearestActorFromPos(MapSceneManager.CurMap, GetPos(), m_IsTrackable ??= IsTrackable)?.Actor;
        MoveComponent.TrackAngleSpeed = Row.track_angle_speed;
    }

    private bool IsTrackable(ActorObj candidate) =>
        HitTargets.IsValidTarget(candidate, Sender, CreateSkill) && !IngoreActors.Contains(candidate.Actor);

    private void UpdateHover(float deltaTime)
    {
        if (hoverTime <= 0)
            return;

        hoverTime -= deltaTime;
        if (hoverTime <= 0)
            HoverEnd();
    }

    private void UpdateCourse(float deltaTime)
    {
        if (!CanRedirect)
            return;

        if (curRedirectTime <= 0)
        {
            if (BulletEffectComponent.affixForkWhenRedirect)
                Fork();

            curRedirectTime = RedirectInterval;
            Redirect();
        }

        curRedirectTime -= deltaTime;
        if (m_TurnTimeLeft <= 0)
            return;

        // Share of the turn already done: with an interval of 0.4 and 0.1 left it is 0.75. It is
        // taken before the countdown, so the first step still points along m_TurnFrom.
        float progress = Maths.Clamp01((RedirectInterval - m_TurnTimeLeft) / RedirectInterval);
        Steer(m_TurnFrom + (m_TurnTo - m_TurnFrom) * progress);
        m_TurnTimeLeft -= deltaTime;
    }

    private void UpdateReturn(float deltaTime)
    {
        // The countdown runs only while backTime is positive, so a return that has not begun
        // cannot time out.
        bool outOfTime = backTime > 0 && (backTime -= deltaTime) <= 0;
        // The catch radius is two steps of flight, so a fast bullet does not jump past the
        // thrower: speed 10 and 0.02 seconds give 0.4.
        bool caught = MoveComponent.TrackTarget?.ActorData is { } thrower
            && Vector2.Distance(GetPos(), thrower.Pos) < 2 * MoveComponent.speed * deltaTime;
        if (outOfTime || caught)
            Expire();
    }
}
