/*
 * Moves the actor for three kinds of request: the AI's walk, escape and idle notices, dashes, and
 * knockbacks. Walking goes through HeadFor, which sets the NavAgent's destination and turns the
 * actor, or in straight steps when the actor's row has no navigation. EnterDashState and OnRepel
 * set up their state; OnUpdate then calls DashMove or Repel each frame, and these move the rigid
 * body. A knockback pauses the AI and navigation, and RepelEnd resumes them. The dash trail is a
 * separate animated object whose state exits report back through OnDashTrailStateLeft.
 */
namespace Orvix;

// Walking on the AI's notices, dashing, and being knocked back.
public partial class ActorObj
{
    private const float AgentAcceleration = 1000f;
    private const float LeastDirection = 0.001f;

    /// <summary>
    /// Shared by all objects; one ray reports at most 32 hits.
    /// </summary>
    private static readonly CastHit[] s_EscapeHits = new CastHit[32];

    /// <summary>Whether the object's own input may move it.</summary>
    public bool MoveSwitch = true;

    /// <summary>A script walks the object, and its animation runs on while the game is frozen.</summary>
    public bool systemConllering;
    public bool m_AIMoving;
    public Vector2 move_dir;

    public Animator DashAnimator;
    public SpriteRenderer DashSR;
    public Vector2 DashDir;
    public float DashSpeed;
    public bool onDashAni;

    public bool RepelSwitch;
    public float RepelSpeed = 6f;

    private Vector2 repelAimPos;
    private float RepelTime;
    private float RepelTimeCount;

    // Where the frames since the last physics step have sent the dashing body.
    private Vector2? m_DashAim;

    public Vector2 GetMoveDir => move_dir;

    /// <summary>Where the body truly is; the object itself is drawn between the body's last two steps.</summary>
    private Vector2 BodyPosition => RB?.Position ?? SceneObject.Position;

    public void SetDir(Vector2 dir)
    {
        if (dir.IsNear(move_dir))
            return;

        move_dir = dir;
        Actor.MoveDir = dir;
        // Standing still keeps the last real heading, so LastValidMoveDir is not overwritten with
        // a zero direction.
        if (dir.Length() > LeastDirection)
            Actor.LastValidMoveDir = dir;
        ActorAnimator.SetMoveDir(dir);
    }

    public void SetMoveDir(Vector2 dir)
    {
        ActorAnimator.PlayState(ActorAniStateType.Move);
        SetDir(dir);
    }

    public void SystemController(bool start)
    {
        systemConllering = start;
        MoveSwitch = !start;
    }

    public bool CanMove() => !Actor.ActorData.IsUnmovableState;

    public bool CanMove(Vector2 dest) => true;

    public bool CanDash() => Actor.ActorData is { ActorState: ActorState.Idle or ActorState.Move, OnDash: false };

    public bool CanRepel() => !RepelSwitch && Actor is not Boss;

    public virtual void OnNotifyActorAIMove(Actor a, float x, float y, float speed)
    {
        // A missing agent passes this test, because actors without navigation need none; a
        // disabled one stops the notice.
        if (!IsMine(a) || !active || !CanMove() || NavAgent is { Enabled: false })
            return;

        if (!a.Csv.navigation)
        {
            OnMoveWithOutNavigation(x, y, speed);
        }
        else if (NavAgent != null)
        {
            m_AIMoving = true;
            NavAgent.Speed = speed;
            NavAgent.Acceleration = AgentAcceleration;
            HeadFor(new Vector2(x, a.ActorData.FixedY ? a.ActorData.FixedYValue : y));
            PlayMoveUnlessInSkill();
        }
    }

    public void OnNotifyActorAIKeepMoving(Actor a, bool move)
    {
        if (!IsMine(a) || !active || !a.Csv.navigation || NavAgent is not { Enabled: true })
            return;

        m_AIMoving = move && CanMove();
        if (m_AIMoving)
            PlayMoveUnlessInSkill();

        // CurMoveSpeedState also decides which charge CountCharges builds: any value but 0 counts
        // as moving.
        a.ActorData.CurMoveSpeedState = m_AIMoving ? a.ActorData.CurMoveSpeed : 0f;
        NavAgent.IsStopped = !m_AIMoving;
        if (!m_AIMoving)
            NavAgent.Velocity = Vector2.Zero;
    }

    /// <summary>Runs straight away from the threat at (x, y), as far as the first wall or actor.</summary>
    public void OnNotifyActorAIEscape(Actor a, float x, float y)
    {
        if (!IsMine(a) || !active || !a.Csv.navigation || NavAgent == null)
            return;

        ActorAnimator.PlayState(ActorAniStateType.Move);
        Vector2 threat = new(x, y);
        Vector2 away = SceneObject.Position - threat;
        // escape_range is in hundredths of a unit and is measured from the threat: with 500, an
        // actor 2 units away heads for a point 5 units from the threat, 3 further on. If the ray
        // meets an obstacle, that point is used instead.
        HeadFor(FirstObstacle(away) ?? threat + away.Normalized() * a.Csv.escape_range / 100f);
    }

    public void OnActorAIIdle(Actor actor)
    {
        if (!IsMine(actor) || !active)
            return;

        if (actor.ChaseTarget?.ActorData is { } target)
            SetDir(target.Pos - actor.ActorData.Pos);
        ActorAnimator.PlayState(ActorAniStateType.Idle);
        actor.ActorData.CurMoveSpeedState = 0f;
    }

    public void EnterDashState(Actor actor, float speed, bool enter)
    {
        if (!IsMine(actor))
            return;

        actor.ActorData.OnDash = enter;
        // On leaving, the trail plays its end; DashEnd hides it once that state is left.
        if (!enter)
        {
            DashAnimator?.Play("dash_death");
            return;
        }

        DashSpeed = speed;
        if (actor.Csv.navigation && NavAgent != null)
            NavAgent.IsStopped = true;

        SetDir(actor.DashDir);
        // SetDir has just been given the actor's DashDir; if the resulting direction is zero, this
        // object's previous DashDir is used again.
        Vector2 heading = move_dir == Vector2.Zero ? DashDir : move_dir;
        ShowDashTrail(heading);
        DashDir = heading.Normalized();
        onDashAni = true;
        // A leftover aim would start this dash from where the last one was heading rather than
        // from the body.
        m_DashAim = null;
    }

    /// <summary>
    /// Runs once a frame while OnDash holds. At speed 10, two frames of 0.01 s before a physics
    /// step aim 0.1 and then 0.2 units ahead of the body; OnFixedUpdate clears the aim for the next
    /// step.
    /// </summary>
    public void DashMove(float dt)
    {
        Actor.ActorData.CurMoveSpeedState = DashSpeed;
        if (RB == null)
            return;

        // Only the last request before a physics step counts, so each frame carries on from the one before it.
        m_DashAim = (m_DashAim ?? RB.Position) + DashSpeed * dt * DashDir;
        RB.MovePosition(m_DashAim.Value);
    }

    public void DashBornEnd()
    {
        if (!IsDead && !Actor.ActorAtkAni && !Actor.ActorFrontSkill)
            ActorAnimator.PlayState(ActorAniStateType.Dash);
    }

    public void DashEnd()
    {
        onDashAni = false;
        DashAnimator?.SceneObject.SetActive(false);
    }

    public void DashAniEnd() => DashEnd();

    public void OnRepel(Actor actor, Vector2 aimPos)
    {
        // A knockback already under way is not replaced; the new one is dropped.
        if (!IsMine(actor) || !active || RepelSwitch)
            return;

        RepelTimeCount = 0f;
        RepelSwitch = true;
        repelAimPos = aimPos;
        // At the default speed of 6, a distance of 3 units takes 0.5 s.
        RepelTime = Vector2.Distance(BodyPosition, aimPos) / RepelSpeed;
        AIExt.GetAIStateMachine(actor)?.Pause();
        Navigation()?.PauseActorNav(this);
        MoveSwitch = false;
    }

    /// <summary>
    /// Each call covers a share of the distance still left, not of the whole: at 0.25 s of a 0.5 s
    /// knockback it aims halfway over what remains.
    /// </summary>
    public void Repel(float dt)
    {
        RepelTimeCount += dt;
        // An aim at the body's own position gives a RepelTime of 0, which counts as arrived at
        // once, so the division below is not reached.
        bool arrived = RepelTimeCount >= RepelTime;

        // From where the body is, not from the pose drawn between its last two steps, which lags behind it.
        RB?.MovePosition(arrived ? repelAimPos : Vector2.Lerp(RB.Position, repelAimPos, RepelTimeCount / RepelTime));
        if (arrived)
            RepelEnd();
    }

    public void RepelEnd()
    {
        // These are reset for a dead actor too, before the check that skips its AI and navigation.
        RepelTimeCount = 0f;
        RepelSwitch = false;
        MoveSwitch = true;

        // The map has taken a dead actor's agent away for good.
        if (IsDead)
            return;

        AIExt.GetAIStateMachine(Actor)?.Resume();
        Navigation()?.ResumeActorNav(this);
    }

    private void OnMoveWithOutNavigation(float x, float y, float speed)
    {
        Vector2 position = SceneObject.Position;
        SceneObject.Position = position + (new Vector2(x, y) - position).Normalized() * speed * Time.Delta;
    }

    private void HeadFor(Vector2 destination)
    {
        NavAgent.Destination = destination;
        SetDir(destination - SceneObject.Position);
    }

    private void PlayMoveUnlessInSkill()
    {
        if (!Actor.IsSkillState)
            ActorAnimator.PlayState(ActorAniStateType.Move);
    }

    private Vector2? FirstObstacle(Vector2 direction)
    {
        int obstacles = (1 << Physics.LayerOf("Map")) | (1 << Physics.LayerOf("Actor"));
        int count = Physics.Raycast(SceneObject.Position, direction, s_EscapeHits, obstacles);
        Vector2? obstacle = null;
        for (int i = 0; i < count && obstacle == null; i++)
        {
            // The ray starts at this object, whose own collider may be among the hits and is
            // passed over.
            if (s_EscapeHits[i].Collider.SceneObject != SceneObject)
                obstacle = s_EscapeHits[i].Point;
        }

        // The hits name colliders of this map, which must not outlive it here.
        Array.Clear(s_EscapeHits, 0, count);
        return obstacle;
    }

    /// <summary>
    /// Null when the actor's row has no navigation or the current map has no nav mesh, so callers
    /// must allow for that.
    /// </summary>
    private NavMeshManager Navigation() =>
        Actor.Csv.navigation && MapSceneManager.CurMap is IWithNavMesh map ? map.NavMeshManager : null;

    private void FindDashTrail()
    {
        if (SceneObject.Find("Dash/Dash") is not { } trail)
            return;

        DashAnimator = trail.Get<Animator>();
        if (DashAnimator != null)
        {
            DashSR = trail.Get<SpriteRenderer>();
            DashAnimator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnDashTrailStateLeft);
        }

        trail.SetActive(false);
    }

    private void ShowDashTrail(Vector2 heading)
    {
        if (DashAnimator == null)
            return;

        // A trail still fading from the last dash starts again.
        SceneObject trail = DashAnimator.SceneObject;
        trail.SetActive(false);
        trail.SetActive(true);
        trail.Right = -heading;
        DashAnimator.Advance(0f);
    }

    /// <summary>
    /// Leaving dash_born starts the body's dash pose; leaving dash_death hides the trail.
    /// </summary>
    private void OnDashTrailStateLeft(AnimatorStateInfo state, int layer)
    {
        if (state.IsName("dash_born"))
            DashBornEnd();
        else if (state.IsName("dash_death"))
            DashEnd();
    }
}
