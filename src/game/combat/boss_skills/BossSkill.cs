namespace Orvix;

/// <summary>A skill that a boss plays in three stages (front, release, back) and that fires at the release's damage event.</summary>
public class BossSkill : Skill, IUpdate
{
    private const string SkillPersistantParamName = "skill_persistant";
    private const int RootBrainId = 1;
    private const int Seed = 1;

    /// <summary>The chain of organs that the skill attaches to its boss.</summary>
    public readonly List<SkillNode> SubNodes = [];

    public CsvBossSkill Csv;
    public float curCoolDownTime;

    public BossObj BossObj { get; private set; }

    public bool IsCoolDownOver => curCoolDownTime <= 0;

    public virtual bool IsSkillFrontDone => !Boss.ActorFrontSkill;

    public virtual bool IsSkillReleaseDone => !Boss.ActorAtkAni;

    public virtual bool IsSkillBackDone => !Boss.ActorBackSkill;

    public virtual bool SkillTransToSkill => Boss.CurSkillLeftCount > 0 && Boss.ReadyFireSkill.IsSkillReleaseDone;

    public virtual bool SkillTransToBack => Boss.ReadyFireSkill.IsSkillReleaseDone && Boss.CurSkillLeftCount == 0;

    public Boss Boss { get; private set; }

    public void SetCsv(CsvBossSkill csv, SRandom srand)
    {
        Csv = csv;
        ID = csv.id;
        UID = FC.CreateUID();
        randomSeed = srand.Next();
        SR = new SRandom(randomSeed);
    }

    public virtual void OnCreate()
    {
    }

    public virtual void SetOwnerObj(BossObj obj)
    {
        BossObj = obj;
        Boss = (Boss)obj.Actor;
        SkillNode parent = AddBrain(0);
        foreach (int id in Csv.sub_skills ?? [])
        {
            SkillNode organ = AddOrgan(id);
            SkillNodeManager.I.AddNodePair(parent, organ, 0);
            organ.SetEffect(true);
            SubNodes.Add(organ);
            parent = organ;
        }
    }

    public virtual void Fire()
    {
        GetComponent<IEffectComponent>()?.Effect(Boss, BossObj);
        if (Csv.cooldown >= 1)
            curCoolDownTime = Csv.cooldown / 1000f;
    }

    public virtual void OnSkillFSEnter()
    {
    }

    public virtual void OnSkillReleaseEnter()
    {
    }

    public virtual void OnSkillBSEnter()
    {
    }

    public virtual void OnUpdate(float deltaTime)
    {
        if (curCoolDownTime > 0)
            curCoolDownTime -= deltaTime;
    }

    public void ResetCoolDown() => curCoolDownTime = 0;

    /// <summary>Gives the boss a new brain with one free slot.</summary>
    protected BrainNode AddBrain(int index)
    {
        BrainNode brain = SkillFactory.I.CreateBrain(RootBrainId, Seed, index, false);
        ActorManager.I.AddSkillNode(Boss, brain);
        brain.SetChildCount(1);
        return brain;
    }

    /// <summary>Gives the boss a new organ that is not connected yet.</summary>
    protected SkillNode AddOrgan(int id)
    {
        SkillNode organ = SkillFactory.I.CreateNewSkillnode(id, Seed, null);
        ActorManager.I.AddSkillNode(Boss, organ);
        return organ;
    }

    /// <summary>Holds the boss, and its animators, in the stage of a skill that goes on by itself.</summary>
    protected void HoldPersistentStage(bool on)
    {
        Boss.ActorPersistentSkill = on;
        foreach (Animator animator in BossObj.ActorAnimator.Animators)
            animator.SetBool(SkillPersistantParamName, on);
    }

    protected void MakeBossImmune(float seconds) => BuffManager.I.AddBuff(SkillConst.BossImmuneDamage, this, Boss, Boss, seconds, 0);

    /// <summary>Computes the telegraph and pins its first shape to a point of the world; false without a telegraph.</summary>
    protected bool TelegraphAt(Actor atker, Actor target, Vector2 pos)
    {
        if (!TryGetComponent(out SkillRangeWaringComponent telegraph))
        {
            Log.Error("not have skill provide skillwarning data at " + this);
            return false;
        }

        SkillRangeWarningData data = telegraph.CalSkillRange(atker, target);
        data.SkillRangeShapeDatas[0].Pos = pos;
        data.UseWorldPos = true;
        return true;
    }

    public override void SkillEffect()
    {
        base.SkillEffect();
        GameDriver.I.RegUpdate(this, true);
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        GameDriver.I.RegUpdate(this, false);
    }
}
