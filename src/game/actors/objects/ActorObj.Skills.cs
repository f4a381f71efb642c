namespace Orvix;

// The three stages of a monster's skill (front, release, back), its telegraph, and the events of its clips.
public partial class ActorObj
{
    // The names of the clips of each skill's stages, by the name of its animation.
    private static readonly Dictionary<string, string> s_Fronts = [];
    private static readonly Dictionary<string, string> s_Releases = [];
    private static readonly Dictionary<string, string> s_Backs = [];

    public float SkillAniSpeedScale = 1f;
    public bool showSkillWarningRange;
    public List<SkillRangeWarning> showingWarning = [];

    private float warningShowLeftTime;

    // The ends of the three stages, made once for each object rather than for every skill it plays, and the actor
    // that the stage was played for, which they act on.
    private Action m_EndFront;
    private Action m_EndRelease;
    private Action m_EndBack;
    private Actor m_StageActor;

    // The starts of releases that have run, for the next ones: each holds the actor and the row of its own release.
    private readonly Stack<ReleaseStart> m_SpareStarts = [];

    public bool IsWarningSRsEnabled { get; private set; }

    public string GetReleaseSkillAniName(CsvNPCSkillInfo info) => info.add_skill_affix ? Suffixed(s_Releases, info.ani_name, "_release") : info.ani_name;

    /// <summary>The wind-up, hurried if need be so that the hit does not come later than the warning promises.</summary>
    public virtual void OnPlayActorSkillFrontAni(Actor actor, Skill s)
    {
        if (!IsMine(actor))
            return;

        actor.CurFireSkill = s;
        actor.IsSkillState = true;
        actor.ActorFrontSkill = true;
        SkillAniSpeedScale = 1f;
        if (CsvManager.Instance.GetCsvNPCSkillInfo(s.ID) is not { } info)
        {
            Log.Error($"没有 NPCSkillInfo 数据，ID:{s.ID}");
            return;
        }

        string clip = StageClip(info.fs_ani_name, info, s_Fronts, "_fs");
        float warning = info.warning_time / 1000f;
        if (info.warning_time > 0)
        {
            warningShowLeftTime = 0f;
            showSkillWarningRange = true;
            float untilHit = ActorAnimator.GetSkillAniLenth(clip) + ActorAnimator.GetAttackEventTime(GetReleaseSkillAniName(info));
            if (untilHit > warning)
                SkillAniSpeedScale = untilHit / warning;
        }

        AttackWarningEffect(actor, true);
        m_StageActor = actor;
        ActorAnimator.PlaySkillAni(clip, null, m_EndFront ??= EndFront, SkillAniSpeedScale, warning);
    }

    public virtual void OnPlayActorSkillAni(Actor actor, Skill s)
    {
        if (IsMine(actor))
            PlayRelease(actor, CsvManager.Instance.GetCsvNPCSkillInfo(s.ID));
    }

    public virtual void OnPlayActorSkillBackAni(Actor actor, Skill s)
    {
        if (IsMine(actor))
            PlayBack(actor, CsvManager.Instance.GetCsvNPCSkillInfo(s.ID));
    }

    /// <summary>Draws the shapes of the telegraph that the skill has just queued.</summary>
    public void OnSkillEarlyWarning(Actor actor, Skill s)
    {
        if (!IsMine(actor) || actor.SkillRangeWarningDic?.GetValueOrDefault(s) is not { Count: > 0 } queue)
            return;

        SkillRangeWarningData data = queue.Peek();
        for (int i = 0; i < data.SkillRangeShapeDatas.Length; i++)
        {
            SkillRangeWarning warning = ObjectPool<SkillRangeWarning>.I.Get();
            warning.Show(data, i, this);
            showingWarning.Add(warning);
        }
    }

    /// <summary>Shows or hides the outline that says that an attack is coming.</summary>
    public void AttackWarningEffect(Actor atker, bool start)
    {
        if (atker != Actor || AnimatorOutLine == null)
            return;

        IsWarningSRsEnabled = start;
        foreach (SpriteRenderer renderer in ActorOutlineSRList)
            renderer.Enabled = start;
        if (start)
            AnimatorOutLine.SetBool("start_warning", true);
    }

    /// <summary>The moment of the release clip at which the skill hits.</summary>
    public virtual void AttackAniInvoke()
    {
        if (!IsDead)
            Actor.SkillDelayFireAction?.Invoke(Actor, this);
        AttackWarningEffect(Actor, false);
        ActorAnimator.ResetAniSpeed();
    }

    public virtual void AddAreaEffectInvoke(string resID) =>
        EventHub.I.NotifyAddNoLogicAreaEffect(null, BottomTrans.Position, resID, 0f, 1f);

    public virtual void AddAuraEffectInvoke(string resID) =>
        EventHub.I.NotifyAddNoLogicAreaEffect(this, BottomTrans.Position, resID, 0f, 1f);

    private static string StageClip(string named, CsvNPCSkillInfo info, Dictionary<string, string> made, string suffix) =>
        string.IsNullOrEmpty(named) ? Suffixed(made, info.ani_name, suffix) : named;

    /// <summary>The name of a skill's clip for one stage, joined once for each skill rather than at every attack.</summary>
    private static string Suffixed(Dictionary<string, string> made, string name, string suffix)
    {
        name ??= "";
        if (!made.TryGetValue(name, out string clip))
            made[name] = clip = name + suffix;
        return clip;
    }

    private void PlayRelease(Actor actor, CsvNPCSkillInfo info)
    {
        actor.ActorAtkAni = true;
        actor.IsSkillState = true;
        SkillAniSpeedScale = info == null ? 1f : ReleaseSpeed(info);
        m_StageActor = actor;
        ReleaseStart start = m_SpareStarts.TryPop(out ReleaseStart spare) ? spare : new ReleaseStart();
        (start.Obj, start.Actor, start.Info) = (this, actor, info);
        ActorAnimator.PlaySkillAni(
            info == null ? "skill" : GetReleaseSkillAniName(info), start.Run, m_EndRelease ??= EndRelease, SkillAniSpeedScale, 0f);
    }

    // A skill with no wind-up of its own warns during its release.
    private void BeginRelease(Actor actor, CsvNPCSkillInfo info, bool animated)
    {
        if (animated && info != null && ActorAnimator.GetSkillAniLenth(Suffixed(s_Fronts, info.ani_name, "_fs")) == 0f)
            AttackWarningEffect(actor, true);
    }

    private float ReleaseSpeed(CsvNPCSkillInfo info)
    {
        if (info.release_skill_lenth == 0)
            return 1f;

        float length = ActorAnimator.GetSkillAniLenth(Suffixed(s_Releases, info.ani_name, "_release"));
        if (length == 0f)
            length = ActorAnimator.GetSkillAniLenth(info.ani_name);
        return length == 0f ? 1f : length / (info.release_skill_lenth / 1000f);
    }

    private void PlayBack(Actor actor, CsvNPCSkillInfo info)
    {
        actor.ActorBackSkill = true;
        m_StageActor = actor;
        ActorAnimator.PlaySkillAni(info == null ? "" : StageClip(info.bs_ani_name, info, s_Backs, "_bs"), null, m_EndBack ??= EndBack, 1f, 0f);
        actor.CurFireSkill = null;
    }

    private void EndFront()
    {
        m_StageActor.ActorFrontSkill = false;
        AttackWarningEffect(m_StageActor, false);
    }

    private void EndRelease() => m_StageActor.ActorAtkAni = false;

    private void EndBack()
    {
        Actor actor = m_StageActor;
        actor.ActorBackSkill = false;
        AttackWarningEffect(actor, false);
        actor.SkillEnd();

        // The next wind-up may be what cut this stage short, and then it holds the actor now.
        actor.IsSkillState = actor.ActorFrontSkill;
        if (actor.ActorFrontSkill)
            AttackWarningEffect(actor, true);
    }

    private void ForgetEndedWarnings()
    {
        if (showingWarning.Count > 0)
            showingWarning.RemoveAll(static warning => !warning.active);
    }

    private void ShowDueWarning(float deltaTime)
    {
        if (!showSkillWarningRange)
            return;

        warningShowLeftTime -= deltaTime;
        if (warningShowLeftTime > 0f)
            return;

        if (!IsDead && Actor.CurFireSkill?.GetComponent<SkillRangeWaringComponent>() != null)
            EventHub.I.NotifyOnSkillEarlyWarning(Actor, Actor.CurFireSkill, Actor.ChaseTarget, false);
        showSkillWarningRange = false;
    }

    /// <summary>The start of one release, with what it was played for; it goes back to its object once it has run.</summary>
    private sealed class ReleaseStart
    {
        public ActorObj Obj;
        public Actor Actor;
        public CsvNPCSkillInfo Info;

        public ReleaseStart() => Run = Begin;

        public Action<bool> Run { get; }

        private void Begin(bool animated)
        {
            (ActorObj obj, Actor actor, CsvNPCSkillInfo info) = (Obj, Actor, Info);
            (Obj, Actor, Info) = (null, null, null);
            obj.m_SpareStarts.Push(this);
            obj.BeginRelease(actor, info, animated);
        }
    }
}
