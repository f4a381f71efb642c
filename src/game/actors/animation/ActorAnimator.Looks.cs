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
        Face(right: angle is > 0 and < 180);

        Vector2 fourWay = angle switch
        {
            >= 46 and <= 135 => Vector2.UnitX,
            >= 136 and <= 225 => -Vector2.UnitY,
            >= 226 and <= 315 => -Vector2.UnitX,
            _ => Vector2.UnitY,
        };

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
        OrganObjs.Add(organ);
        organ.Flipx(m_FacesRight, ActorObj.SceneObject.Position);
        AddAnimator(organ.Animator, isEffectable: true);
    }

    public void RemoveOrgan(OrganObj organ)
    {
        Animators.Remove(organ.Animator);
        effectableAnimators.Remove(organ.Animator);
        OrganObjs.Remove(organ);
    }

    public void AddAnimator(Animator animator, bool isEffectable = true)
    {
        Animators.Add(animator);
        if (isEffectable)
            effectableAnimators.Add(animator);
        SyncAnimator(animator, MainActor);
    }

    public void RemoveAnimator(Animator animator)
    {
        Animators.Remove(animator);
        effectableAnimators.Remove(animator);
        SyncAnimator(animator, MainActor);
    }

    public void AddSpriteRenderer(SpriteRenderer renderer) => ActorSRs.Add(renderer);

    public void RemoveSpriteRenderer(SpriteRenderer renderer) => ActorSRs.Remove(renderer);

    /// <summary>Puts an animator in step with another one.</summary>
    public void SyncAnimator(Animator animator, Animator orl)
    {
        if (!AnimatorStateExtension.HasState(CurAniState))
            return;

        animator.Play(CurAniState, 0, orl.CurrentState().NormalizedTime);
        animator.Speed = orl.Speed;
    }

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
