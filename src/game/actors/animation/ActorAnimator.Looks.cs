namespace Orvix;

// Facing, flashes and tints, and the organs and limbs that join in after the start.
public sealed partial class ActorAnimator
{
    private const float DegreesPerRadian = 57.3f;

    private static readonly int s_ParamX = Animator.Hash("x");
    private static readonly int s_ParamY = Animator.Hash("y");
    private static readonly int s_White = Animator.Hash("white");

    public List<SpriteRenderer> ActorSRs = [];
    public List<OrganObj> OrganObjs = [];

    private List<Animator> effectableAnimators = [];
    private int lastWhiteFrame = -1;
    private bool m_FacesRight;

    // What the last turn left: the side faced, the four-way direction the animators were given, the shadow turned with
    // the body and the animators' restarts then. Only this class turns the body's renderers and the shadow, and only a
    // restart puts the direction back; the lists' changes and a release forget the turn.
    private (bool Made, Vector2 FourWay, SpriteRenderer Shadow, int Restarts) m_Turn;

    /// <summary>Whole degrees, clockwise from up.</summary>
    public static int GetDirAngle(Vector2 dir)
    {
        float angle = MathF.Atan2(dir.X, dir.Y) * DegreesPerRadian;
        return Maths.RoundToInt(angle < 0f ? angle + 360f : angle);
    }

    public bool NeedUpDataDir(ActorAniStateType t) => true;

    public void SetMoveDir(Vector2 movedir)
    {
        if (movedir.IsNear(Vector2.Zero))
            return;

        int angle = GetDirAngle(movedir);
        bool right = angle is > 0 and < 180;
        Vector2 fourWay = angle switch
        {
            >= 46 and <= 135 => Vector2.UnitX,
            >= 136 and <= 225 => -Vector2.UnitY,
            >= 226 and <= 315 => -Vector2.UnitX,
            _ => Vector2.UnitY,
        };

        // A crowd steers a little every frame, and nearly always to the same side and the same of the four ways.
        if (TurnedAlready(right, fourWay))
            return;

        Face(right);

        foreach (OrganObj organ in OrganObjs)
        {
            organ.Flipx(m_FacesRight, ActorObj.SceneObject.Position);
            organ.AdjustLayer(fourWay);
        }

        foreach (Animator animator in Animators)
        {
            animator.SetFloat(s_ParamX, fourWay.X);
            animator.SetFloat(s_ParamY, fourWay.Y);
        }

        m_Turn = (true, fourWay, ActorObj.ShadowSR, RestartsOfAnimators());
    }

    /// <summary>Flashes at most once a frame, however many hits land.</summary>
    public void PlayWhiteAnim()
    {
        if (lastWhiteFrame >= Time.FrameCount)
            return;

        lastWhiteFrame = Time.FrameCount;
        foreach (Animator animator in effectableAnimators)
            animator.SetTrigger(s_White);
    }

    public void SetAlphaEffect()
    {
        if (!IsRunning || ActorObj.IsDead || !ActorObj.Actor.IsPlayerSummon() || ActorObj.Actor.SummonerSKill is not SkillNode organ)
            return;

        Color tint = this.GetAlpha(organ);
        foreach (SpriteRenderer renderer in ActorSRs)
            renderer.Color = tint;
    }

    public void AddOrgan(OrganObj organ)
    {
        ForgetTurn();
        OrganObjs.Add(organ);
        organ.Flipx(m_FacesRight, ActorObj.SceneObject.Position);
        AddAnimator(organ.Animator, isEffectable: true);
    }

    public void RemoveOrgan(OrganObj organ)
    {
        ForgetTurn();
        Animators.Remove(organ.Animator);
        effectableAnimators.Remove(organ.Animator);
        OrganObjs.Remove(organ);
    }

    public void AddAnimator(Animator animator, bool isEffectable = true)
    {
        ForgetTurn();
        Animators.Add(animator);
        if (isEffectable)
            effectableAnimators.Add(animator);
        SyncAnimator(animator, MainActor);
    }

    public void RemoveAnimator(Animator animator)
    {
        ForgetTurn();
        Animators.Remove(animator);
        effectableAnimators.Remove(animator);
        SyncAnimator(animator, MainActor);
    }

    public void AddSpriteRenderer(SpriteRenderer renderer)
    {
        ForgetTurn();
        ActorSRs.Add(renderer);
    }

    public void RemoveSpriteRenderer(SpriteRenderer renderer)
    {
        ForgetTurn();
        ActorSRs.Remove(renderer);
    }

    /// <summary>Puts an animator in step with another one.</summary>
    public void SyncAnimator(Animator animator, Animator orl)
    {
        if (!AnimatorStateExtension.HasState(CurAniState))
            return;

        animator.Play(CurAniState, 0, orl.CurrentState().NormalizedTime);
        animator.Speed = orl.Speed;
    }

    /// <summary>Whether a turn to this side and way would change nothing. An organ's layer is set at every turn.</summary>
    private bool TurnedAlready(bool right, Vector2 fourWay) =>
        m_Turn.Made && right == m_FacesRight && fourWay == m_Turn.FourWay && OrganObjs.Count == 0
        && ActorObj.ShadowSR == m_Turn.Shadow && RestartsOfAnimators() == m_Turn.Restarts;

    // Each animator's count only goes up, so the sum stays the same only while none of them has restarted.
    private int RestartsOfAnimators()
    {
        int restarts = 0;
        foreach (Animator animator in Animators)
            restarts += animator.Restarts;
        return restarts;
    }

    private void ForgetTurn() => m_Turn = default;

    // Actors are drawn facing left.
    private void Face(bool right)
    {
        m_FacesRight = right;
        foreach (SpriteRenderer renderer in ActorSRs)
        {
            if (renderer.FlipX == right)
                continue;

            renderer.SceneObject.LocalPosition *= new Vector2(-1f, 1f);
            renderer.FlipX = right;
        }

        ActorObj.FixpX(right);
    }
}
