/*
 * Ties a boss's data to its scene object: it plays the clips, passes skill stages on to
 * Boss.ReadyFireSkill and swaps animator controllers for phase two. SetActor comes first, since
 * the rest reads Boss. BornEnd leads through TakeUpPost to the waiting clip and the start of the
 * AI; after that, hub events start the battle and phase clips, and each handler uses IsMine to
 * pick out its own boss. ReleaseToPool undoes the phase two look before the object is used again.
 */
namespace Orvix;

/// <summary>The scene object of a boss: it sleeps, wakes, changes phase, and tells the ready skill about each stage.</summary>
public sealed class BossObj : ActorObj
{
    public Boss Boss;
    public Collider SleepBox;
    public BossPart BossPart;

    /// <summary>A collider that stands for the boss's position in movement and effects.</summary>
    [Bind(Optional = true)] public Collider replacedTraceSource;

    private SortingGroup sortingGroup;
    /// <summary>
    /// Set when ChangeStateEnd puts phase two's controllers on, and cleared on release.
    /// </summary>
    private bool m_WearsPhaseTwo;

    /// <summary>Skills that jump or teleport switch this off while the boss is away.</summary>
    public bool CanCollidePlayer { get; set; } = true;

    public void SetBossPart(BossPart part) => BossPart = part;

    public override void SetActor(Actor actor)
    {
        base.SetActor(actor);
        // The object is pooled, so a false left by an earlier use must not carry over.
        CanCollidePlayer = true;
        if (replacedTraceSource != null)
        {
            Rect bounds = replacedTraceSource.Bounds;
            // Makes the box relative to this object: a box from (12, 5) with the object at (10, 4)
            // gives the corner (2, 1). ActorEffect takes the size of RectEffect to decide how many
            // units to spawn.
            Vector2 corner = bounds.Min - SceneObject.Position;
            RectEffect = new Rect(corner.X, corner.Y, bounds.Width, bounds.Height);
        }

        if (actor is Boss boss)
            Boss = boss;
        foreach (BossSkill skill in Boss.PhaseSkills)
            skill.SetOwnerObj(this);
    }

    public override void BornEnd()
    {
        if (IsDead)
            return;

        Actor.BornAniEnd = true;
        ActorAnimator.PlayState(ActorAniStateType.Idle, _ => TakeUpPost());
    }

    public override void DeathEnd()
    {
        // Battle music returns only if the row names music of its own for either phase; a missing
        // actor or row skips this.
        if (Actor?.Csv is { } row && (!string.IsNullOrEmpty(row.bgm_name) || !string.IsNullOrEmpty(row.p2_bgm_name)))
            SoundManager.Instance.PlayBattleBgm();
        base.DeathEnd();
    }

    public override void ReleaseToPool()
    {
        if (!active)
            return;

        // The controllers change a frame before the phase does, so they, not the phase, say what must be undone.
        if (m_WearsPhaseTwo)
            Wear("_p1/p1");
        m_WearsPhaseTwo = false;

        // Phase one's controllers must be back on before this, while Boss still names the animator
        // folder.
        Pool.I.Release(this);
        showSkillWarningRange = false;
        // The part is not pooled with the boss; the next user gets one through SetBossPart.
        BossPart?.SceneObject.Destroy();
        BossPart = null;
    }

    public override void UpDateLayer()
    {
        if (sortingGroup == null)
            base.UpDateLayer();
        else
            sortingGroup.SortingOrder = SortingOrderAt(HeightAbovePlayer());
    }

    public override void OnNotifyActorAIMove(Actor a, float x, float y, float speed)
    {
        // The AI steers the collider's point, not the object's. With an offset of (2, 0) and a
        // target of (10, 5), the object goes to (8, 5), which puts the collider on the target.
        Vector2 offset = replacedTraceSource == null
            ? Vector2.Zero
            : SceneObject.ToWorld(replacedTraceSource.Offset) - SceneObject.Position;
        base.OnNotifyActorAIMove(a, x - offset.X, y - offset.Y, speed);
    }

    public override void ActorColliderEnter(ActorObj obj, bool byBossPart = false)
    {
        if (CanCollidePlayer)
            base.ActorColliderEnter(obj, byBossPart);
    }

    public override void OnPlayActorSkillFrontAni(Actor actor, Skill s)
    {
        base.OnPlayActorSkillFrontAni(actor, s);
        if (IsMine(actor))
            Boss.ReadyFireSkill.OnSkillFSEnter();
    }

    public override void OnPlayActorSkillAni(Actor actor, Skill s)
    {
        base.OnPlayActorSkillAni(actor, s);
        if (!IsMine(actor))
            return;

        // A missing row or an empty clip name is fine here, because PlayerSkillAni ignores both.
        BossPart?.PlayerSkillAni(CsvManager.Instance.GetCsvNPCSkillInfo(s.ID)?.boss_part_ani);
        Boss.ReadyFireSkill.OnSkillReleaseEnter();
    }

    public override void OnPlayActorSkillBackAni(Actor actor, Skill s)
    {
        base.OnPlayActorSkillBackAni(actor, s);
        if (IsMine(actor))
            Boss.ReadyFireSkill.OnSkillBSEnter();
    }

    public override void AttackAniInvoke()
    {
        // The warning goes off even for a dead boss, as only FireSkill checks for death.
        AttackWarningEffect(Boss, false);
        FireSkill();
    }

    /// <summary>A dead boss's clip may still be running, but its skills are dismantled.</summary>
    public void FireSkill()
    {
        if (!IsDead)
            Boss.FireSkill();
    }

    public void OnBossWaitBattleStart(Boss boss)
    {
        if (IsMine(boss))
            ActorAnimator.PlayState(ActorAniStateType.BornIdle);
    }

    public void OnBossReadyBattle(Boss boss)
    {
        if (IsMine(boss))
            ActorAnimator.PlayState(ActorAniStateType.ReadyBattle, null, () => boss.ReadyBattleAniEnd = true);
    }

    public void OnBossChangeState(Boss boss)
    {
        if (!IsMine(boss))
            return;

        // Stays set until ChangeStateEnd, which is handed to the clip as a callback.
        boss.ActorData.ChangeIng = true;
        ActorAnimator.PlayState(ActorAniStateType.ChangeState, null, ChangeStateEnd);
        if (boss.Csv.navigation && NavAgent != null)
            NavAgent.IsStopped = true;
    }

    public void ChangeStateEnd()
    {
        CsvActor row = Boss.Csv;
        Boss.ActorData.ChangeIng = false;
        // CurStgate still names the phase being left, so StateOne is the expected value. Any other
        // is logged and keeps its controllers and speed.
        if (Boss.CurStgate == BossState.StateOne)
        {
            Wear("_p2/p2");
            m_WearsPhaseTwo = true;
            if (row.p2_addspeedscale != 0)
            {
                // The column is in percent: 20 adds 0.2 to the scale.
                Boss.ActorData.MoveSpeedAddScale += row.p2_addspeedscale / 100f;
                Boss.UpDateSpeed();
            }
        }
        else
        {
            Log.Error($"boss error state change id = {row.id},cur state {Boss.CurStgate}");
        }

        if (!string.IsNullOrEmpty(row.p2_bgm_name))
            SoundManager.Instance.PlayNamedMusic(row.p2_bgm_name);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Subscribed once per object, not per boss, so a pooled object hears these events too.
        EventHub.I.OnBossWaitBattleStart += OnBossWaitBattleStart;
        EventHub.I.OnBossReadyBattle += OnBossReadyBattle;
        EventHub.I.OnBossChangeState += OnBossChangeState;
        SleepBox = SceneObject.Find("SleepBox")?.Get<Collider>();
        sortingGroup = SceneObject.Get<SortingGroup>();
    }

    private void TakeUpPost()
    {
        // Checked again because this runs as a callback of the idle clip, and the boss may have
        // died since BornEnd.
        if (IsDead)
            return;

        Actor.ActorData.ActorState = ActorState.Idle;
        JoinNavigation();
        SetColliderEnabled(true);
        // Called directly rather than through the hub, so other bosses get no notice.
        OnBossWaitBattleStart(Boss);
        // The AI starts only after the state, navigation and collider are set.
        AIExt.StartAI(Actor);
        MapScene.OnAfterActorBorn(this);
    }

    private void Wear(string phase)
    {
        // A folder "x" with "_p2/p2" gives "x_p2/p2"; the outline's controller adds its suffix to
        // the same name.
        string name = Boss.Csv.animator_folder + phase;
        Animator.Controller = AssetManager.LoadBossAnimatorController(name, SceneObject);
        if (AnimatorOutLine != null)
            AnimatorOutLine.Controller = AssetManager.LoadBossAnimatorController(name + OutlineNameSuffix, SceneObject);
        ActorAnimator.ChangeController(Animator);
    }

    /// <summary>The objects of bosses, one group for each template.</summary>
    public new sealed class Pool : Pool<BossObj>
    {
        protected override BossObj CreateNewOne(string groupName) =>
            AssetManager.LoadBossPrefabs(groupName, true, Container)?.Get<BossObj>();
    }
}
