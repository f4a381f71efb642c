namespace Orvix;

// Facing, flashes and tints, and the organs and limbs that join in after the start.
public sealed partial class ActorAnimator
{
    private const float DegreesPerRadian = 57.3f;

    private static readonly int s_ParamX = Animator.Hash("x");
    private static readonly int s_ParamY = Animator.Hash("y");
    private static readonly int s_White = Animator.Hash("white");

    // The four ways, by the turn's count of them.
    private static readonly Vector2[] s_Ways = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX];
    private static readonly Action<Animator> s_ForgetTurns = ForgetTurnsAround;

    public List<SpriteRenderer> ActorSRs = [];
    public List<OrganObj> OrganObjs = [];

    private List<Animator> effectableAnimators = [];
    private int lastWhiteFrame = -1;
    private Turn m_Turn;

    /// <summary>
    /// The side faced, and what the last turn left while it is known to hold: the four-way direction the animators were
    /// given. Only this class turns the body's renderers and its shadow, and only a restart puts an animator's direction
    /// back: an animator of the actor that may restart, a change of the lists or of the shadow, and a release forget it.
    /// It is not kept while an organ is joined, whose layer is set at every turn, nor while an animator is not running,
    /// which restarts unheard. One byte, in the room that the side alone took.
    /// </summary>
    private readonly record struct Turn(byte Bits)
    {
        private const byte Right = 1, Kept = 8;

        public bool FacesRight => (Bits & Right) != 0;

        public bool Holds(bool right, int way) => Bits == Of(right, way, kept: true).Bits;

        public static Turn Of(bool right, int way, bool kept) =>
            new((byte)((right ? Right : 0) | way << 1 | (kept ? Kept : 0)));

        public Turn Forgotten() => new((byte)(Bits & Right));
    }

    private bool FacesRight => m_Turn.FacesRight;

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
        int way = angle switch
        {
            >= 46 and <= 135 => 1,
            >= 136 and <= 225 => 2,
            >= 226 and <= 315 => 3,
            _ => 0,
        };

        // A crowd steers a little every frame, and nearly always to the same side and the same of the four ways.
        if (m_Turn.Holds(right, way))
            return;

        Face(right);
        Vector2 fourWay = s_Ways[way];

        foreach (OrganObj organ in OrganObjs)
        {
            organ.Flipx(FacesRight, ActorObj.SceneObject.Position);
            organ.AdjustLayer(fourWay);
        }

        bool keep = OrganObjs.Count == 0;
        foreach (Animator animator in Animators)
        {
            animator.SetFloat(s_ParamX, fourWay.X);
            animator.SetFloat(s_ParamY, fourWay.Y);
            keep &= animator.IsRunning;
        }

        m_Turn = Turn.Of(right, way, keep);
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
        organ.Flipx(FacesRight, ActorObj.SceneObject.Position);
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

    internal void ForgetTurn() => m_Turn = m_Turn.Forgotten();

    private static void HearRestarts() => Animator.ParametersMayReset = s_ForgetTurns;

    // An actor's animators are all in its own tree: its body's, its outline's and its limbs', which join the actor above
    // them. Every actor above a restarting animator forgets its turn.
    private static void ForgetTurnsAround(Animator animator)
    {
        for (SceneObject node = animator.SceneObject; node != null; node = node.Parent)
        {
            if (node.Get<ActorObj>()?.ActorAnimator is ActorAnimator actorAnimator)
                actorAnimator.ForgetTurn();
        }
    }

    // Actors are drawn facing left.
    private void Face(bool right)
    {
        m_Turn = Turn.Of(right, 0, kept: false);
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
