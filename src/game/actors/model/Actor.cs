namespace Orvix;

/// <summary>The logic side of a combatant: its row, organs and buffs, and the flags that AI, animation and skills share.</summary>
public class Actor : IPoolMark
{
    private const float NonBossMissFactor = 5f;

    private static ActorDelayRecycler recyler;

    // The emptied queues of released actors' telegraphs, taken again by the next attacker that queues one.
    private static readonly Stack<Queue<SkillRangeWarningData>> s_SpareWarningQueues = new();

    private bool m_InPool;

    public static ActorPool Pool { get; private set; } = new();

    bool IPoolMark.InPool { get => m_InPool; set => m_InPool = value; }

    static Actor() => Statics.Join(() =>
    {
        Pool = new ActorPool();
        recyler = null;
        s_SpareWarningQueues.Clear();
    });

    /// <summary>Null while the actor sits in its pool.</summary>
    public ActorData ActorData;
    public CsvActor Csv;

    // Once the object is bound, the name is that of the numbers, and written out only when read.
    private string m_Name;
    private bool m_NamedByData;
    public MapSceneData Map;
    public Actor Summoner;
    public Skill SummonerSKill;
    public Actor ChaseTarget;

    public List<ActorSkill> ActorSkills = [];
    public List<PropertyComponent> PropertyComponents = [];
    public List<ActorBuff> Buffs = [];
    public ActorMark ActorMark;
    public Dictionary<Skill, Queue<SkillRangeWarningData>> SkillRangeWarningDic;

    /// <summary>An empty queue for a skill's telegraphs: one that a released actor left, or a new one.</summary>
    public static Queue<SkillRangeWarningData> TakeWarningQueue() =>
        s_SpareWarningQueues.TryPop(out Queue<SkillRangeWarningData> spare) ? spare : new();

    // The skill in progress. The scene object sets the stage flags and the AI waits for them.
    public Skill CurFireSkill;
    public Action<Actor, GameEntity> SkillDelayFireAction;
    public bool SkillCDDown;
    public bool ExistSkillAni;
    public bool IsSkillState;
    public bool ActorFrontSkill;
    public bool ActorAtkAni;
    public bool ActorPersistentSkill;
    public bool ActorBackSkill;
    public bool ReadyAtk;
    public int SkillAtking;
    public float SkillAtkRange;
    public bool AtkCanMove;

    public bool ReadyBattleAniEnd;
    public bool BornAniEnd;
    public bool Removeing;
    public bool isDirty;
    public bool DropEnable = true;

    public Vector2 DashDir;
    public Vector2 MoveDir;

    public bool IsDamageEffectReplacedByMoveSpeed;
    public float MoveSpeedDamageEffectPercent;
    public bool HatchNoAdsorb;
    public int HatchAddAdsorbLimit;

    public virtual List<BrainNode> Brains { get; set; } = [];

    public virtual List<SkillNode> AllSkillNodes { get; set; } = [];

    public Vector2 LastValidMoveDir { get; set; }

    /// <summary>The scene object that shows this actor, from binding until that object's release.</summary>
    internal ActorObj BoundObj { get; set; }

    /// <summary>When the actor joined its map's list, which is in this order, as are the objects in play.</summary>
    internal int MapJoined { get; set; }

    /// <summary>When the map was told of the actor, in the order of its list of every actor.</summary>
    internal int MapAnnounced { get; set; }

    public bool IsActived => ActorData != null;

    public string name
    {
        get => m_NamedByData ? ActorData?.Tid : m_Name;
        set => (m_Name, m_NamedByData) = (value, false);
    }

    public bool IsDead => ActorData == null || ActorData.ActorState == ActorState.Death;

    public float GetHPPercent => ActorData.HP * 100f / ActorData.MaxHP;

    public float GetShellPercent => ActorData.MaxShell == 0 ? 0f : ActorData.Shell * 100f / ActorData.MaxShell;

    /// <summary>The top of the chain of summoners; null for an actor that was not summoned.</summary>
    public Actor GetRootSummoner() => Summoner?.GetSummoner();

    /// <summary>The top of the chain of summoners; the actor itself when it was not summoned.</summary>
    public Actor GetSummoner()
    {
        Actor top = this;
        while (top.Summoner != null)
            top = top.Summoner;
        return top;
    }

    public void SetMap(MapSceneData sceneData) => Map = sceneData;

    /// <summary>Takes the <see cref="ActorData.Tid"/> of its numbers for its name, as its object is bound.</summary>
    public void TakeNameOfData() => m_NamedByData = true;

    public void UpDateSpeed()
    {
        ActorData data = ActorData;
        float before = data.CurMoveSpeed;
        data.CurMoveSpeed = data.IsUnmovableState
            ? 0f
            : MathF.Max(0f, data.OrlMoveSpeed * (data.MoveSpeedAddScale + 1f + data.GeneMoveSpeedAddScale));

        if (!SkillConst.IsNearlyEqual(data.CurMoveSpeed, before))
            EventHub.I.NotifyOnMoveSpeedChanged(this);
    }

    public bool CanSelectAsAtkTarget(Actor atker, Skill s)
    {
        if (IsDead || ActorData.IsGhostState || ActorData.IsPetrifiedState || ActorData.OnDash)
            return false;
        if (atker != null && !atker.IsEnemy(this))
            return false;
        if (!Csv.can_not_attack)
            return true;

        return ActorData.CanHitByPlayer && s is SkillNode { Owner: Player } node && SkillNodeEx.IsHitSkill(node);
    }

    public T GetPropertyComponent<T>(Skill s) where T : class
    {
        foreach (PropertyComponent component in PropertyComponents)
        {
            if (component is T match && component.Skill == s)
                return match;
        }

        return null;
    }

    public bool IsAffectedBy(BuffEffectType buffEffectType)
    {
        foreach (ActorBuff buff in Buffs)
        {
            if (buff.buffEffectType == buffEffectType)
                return true;
        }

        return false;
    }

    /// <summary>Whether this actor dodges a hit. Draws only when the draw can matter.</summary>
    public bool DodgeCheck(Actor atker, Skill skill)
    {
        if (BattleSingleSR.NextProbability(atker?.ActorData?.IngoreDodgeP ?? 0))
            return false;

        float chance = ActorData.FinalDodgePercentage;
        return chance > 0f && chance * 100f >= BattleSingleSR.SRandom.Next100();
    }

    /// <summary>Whether this actor's own attack misses.</summary>
    public bool MissCheck()
    {
        float chance = ActorData.FinalMissPercentage;
        float factor = this is Boss ? 1f : NonBossMissFactor;
        return chance > 0f && chance * factor * 100f >= BattleSingleSR.SRandom.Next100();
    }

    public void AddDodge(int value) => ActorData.Dodge += value;

    public void IncreaseDodge(float value) => ActorData.DodgeIncrease += value;

    public void AddDefence(int value) => ActorData.Defence += value;

    public void IncreaseDefence(float value) => ActorData.DefenceIncrease += value;

    /// <summary>Runs when the back stage of a skill has ended.</summary>
    public virtual void SkillEnd()
    {
    }

    /// <summary>Queues a removed actor for recycling.</summary>
    public void MarkDirty()
    {
        recyler ??= GameDriver.I.SceneObject.Add<ActorDelayRecycler>();
        if (isDirty)
        {
            Log.Info($"<color=red>{name} ({ActorData.UID}) 被回收了两次！");
            return;
        }

        recyler.AddActor(this);
        isDirty = true;
    }

    public virtual void OnRelease()
    {
        ActorData.Pool.Release(ActorData);
        ActorData = null;
        Csv = null;
        name = null;

        ReleaseWarnings();
        ReleaseOrgans();
        ResetFlags();
        DropLeftovers();

        ActorMark = null;
        ChaseTarget = null;
        HatchNoAdsorb = false;
        HatchAddAdsorbLimit = 0;
    }

    /// <summary>Returns the telegraphs of attacks that never came.</summary>
    private void ReleaseWarnings()
    {
        if (SkillRangeWarningDic == null)
            return;

        foreach (Queue<SkillRangeWarningData> queue in SkillRangeWarningDic.Values)
        {
            // One that its drawing has returned may serve another attacker by now.
            while (queue.TryDequeue(out SkillRangeWarningData warning))
            {
                if (warning.active && warning.Atker == this)
                    SkillRangeWarningData.Pool.I.Release(warning);
            }

            s_SpareWarningQueues.Push(queue);
        }

        SkillRangeWarningDic.Clear();
    }

    private void ReleaseOrgans()
    {
        foreach (BrainNode brain in Brains)
            BrainNode.Pool.Release(brain);

        foreach (SkillNode node in AllSkillNodes)
        {
            if (node is EmptyNode empty)
                EmptyNode.Pool.Release(empty);
            else if (node is not BrainNode brain)
                SkillNode.Pool.Release(node);
            else if (!Brains.Contains(brain))
                BrainNode.Pool.Release(brain);
        }

        Brains.Clear();
        AllSkillNodes.Clear();
        ActorSkills.Clear();
    }

    private void ResetFlags()
    {
        Map = null;
        Summoner = null;
        SummonerSKill = CurFireSkill = null;
        SkillDelayFireAction = null;
        ReadyAtk = ExistSkillAni = ActorAtkAni = ActorFrontSkill = ActorPersistentSkill = ActorBackSkill = false;
        ReadyBattleAniEnd = BornAniEnd = Removeing = SkillCDDown = AtkCanMove = IsSkillState = false;
        DropEnable = true;
        SkillAtking = 0;
        SkillAtkRange = 0f;
        DashDir = MoveDir = LastValidMoveDir = Vector2.Zero;
    }

    private void DropLeftovers()
    {
        if (PropertyComponents.Count > 0)
            Log.Error($"Actor 回收发生错误，PropertyComponents.Count {PropertyComponents.Count}");
        PropertyComponents.Clear();

        if (Buffs.Count > 0)
            Log.Error($"Actor 回收发生错误，Buffs {Buffs.Count}");
        Buffs.Clear();
    }
}
