namespace Orvix;

// Choosing among the numbered variants of a clip, and wandering along the motion curves.
public sealed partial class ActorEffectUnit
{
    /// <summary>The names of the clips, such as "idle_2"; those of the flip-book's states, unless the template lists some.</summary>
    [Bind(Optional = true)] public List<string> effectClips;

    [Bind(Optional = true)] public SceneObject Move_Part;

    /// <summary>The names of the wander motions; the two lists of curves go by the same index.</summary>
    [Bind(Optional = true)] public List<string> moveClips = [];
    [Bind(Optional = true)] public List<Curve> moveXClipCurves = [];
    [Bind(Optional = true)] public List<Curve> moveYClipCurves = [];

    public Rect ActorSpiteRect;

    private readonly Dictionary<string, List<string>> m_Variants = [];
    private Curve curXCurve;
    private Curve curYCurve;
    private float curMoveClipTime;
    private string CuridleAniname;

    // Kept from use to use, so that a unit's born, idle and death clips are of one variant.
    private int cur_random_index = -1;

    /// <summary>The clips whose names contain <paramref name="name"/>.</summary>
    public List<string> GetAnimationClip(string name)
    {
        if (m_Variants.TryGetValue(name, out List<string> variants))
            return variants;

        m_Variants[name] = variants = [];
        foreach (string clip in effectClips)
        {
            if (clip.Contains(name, StringComparison.Ordinal))
                variants.Add(clip);
        }

        return variants;
    }

    public bool PlayRandomEffectAni(string name, bool forceRandom = false)
    {
        bool isIdle = name == ActorAniStateType.Idle.ToName();
        StartEffect |= isIdle;

        List<string> variants = GetAnimationClip(name);
        if (variants.Count == 0)
            return false;

        string clip = variants.Count == 1 ? variants[0] : PickVariant(name, variants, forceRandom);
        if (isIdle)
            CuridleAniname = clip;
        SSAnimator_Effect.Play(clip);
        return true;
    }

    public void ChangePosAndIdleAni()
    {
        if (Finish)
            return;

        if (csv.idle_new_animation <= 0 && CuridleAniname != null)
            SSAnimator_Effect.Play(CuridleAniname);
        else
            PlayRandomEffectAni(ActorAniStateType.Idle.ToName(), forceRandom: true);
        PlayRandomMoveAni();
    }

    public bool PlayRandomMoveAni()
    {
        if (Move_Part == null || moveClips.Count == 0)
            return false;

        int index = SRandom.I.Next(0, moveClips.Count);
        curXCurve = moveXClipCurves[index];
        curYCurve = moveYClipCurves[index];
        curMoveClipTime = 0f;
        SetRandomPos();
        PlaceMovePart();
        return true;
    }

    public void SetRandomPos()
    {
        SceneObject.LocalPosition = new Vector2(
            Scatter.Range(ActorSpiteRect.XMin, ActorSpiteRect.XMax), Scatter.Range(ActorSpiteRect.YMin, ActorSpiteRect.YMax));
        if (Move_Part != null)
            Move_Part.LocalPosition = Vector2.Zero;
    }

    private string PickVariant(string name, List<string> variants, bool forceRandom)
    {
        if (cur_random_index < 0)
            cur_random_index = Scatter.Range(0, variants.Count) + 1;

        string own = $"{name}_{cur_random_index}";
        return forceRandom || !variants.Contains(own) ? FC.GetRandomOne(variants, SRandom.I) : own;
    }

    private void Wander(float deltaTime)
    {
        if (curXCurve == null || curYCurve == null)
            return;

        curMoveClipTime += deltaTime;
        PlaceMovePart();
        if (curMoveClipTime >= curXCurve.Duration && curMoveClipTime >= curYCurve.Duration)
            PlayRandomMoveAni();
    }

    private void PlaceMovePart() =>
        Move_Part.LocalPosition = new Vector2(curXCurve.Evaluate(curMoveClipTime), curYCurve.Evaluate(curMoveClipTime));
}
