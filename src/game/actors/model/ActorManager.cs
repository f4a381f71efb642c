namespace Orvix;

/// <summary>The one place where an actor's hit points, shell, death and ownership of organs change.</summary>
public sealed class ActorManager : Component
{
    // Copies of the organs of actors being removed; a removal can set off another before it ends.
    private static readonly Stack<List<SkillNode>> s_Dismantling = new();

    private LevelManager LM;
    private GameDataManager GD;

    public static ActorManager I { get; private set; }

    static ActorManager() => Statics.Join(() => I = null);

    public override void Init()
    {
        base.Init();
        I = this;
        LM = GameCore.I.Get<LevelManager>();
        GD = GameCore.I.Get<GameDataManager>();
    }

    public void AddHP(Actor actor, int v, bool addHpAniEffect = false)
    {
        ActorData data = actor.ActorData;
        data.HP = (int)Math.Min((long)data.HP + v, data.MaxHP);
        EventHub.I.NotifyOnActorAddHP(actor, v);
        if (addHpAniEffect)
            EventHub.I.NotifyAddHpEffect(actor);
        ObjectOf(actor)?.OnAddHP(v);
    }

    /// <summary>Takes hit points, past the shell. A kill runs its whole chain before the loss is announced.</summary>
    public void ReduceHP(Actor actor, int v, Actor by, Skill s)
    {
        if (!IsFightRunning())
            return;

        ActorData data = actor.ActorData;
        int before = data.HP;
        data.HP = before - v;
        if (actor is Boss)
            HoldBossAtLock(actor, before);

        if (data.HP <= 0)
        {
            data.HP = 0;
            ActorDie(actor, by, s, ActorRemoveType.Die, interceptCheck: true);
        }

        EventHub.I.NotifyOnActorReduceHP(actor, v, by, s);
        ObjectOf(actor)?.OnReduceHP(actor, v, by, s);
    }

    public void ActorDie(
        Actor actor, Actor by, Skill skill, ActorRemoveType removeType = ActorRemoveType.Die, bool interceptCheck = true)
    {
        ActorState living = actor.ActorData.ActorState;
        actor.ActorData.ActorState = ActorState.Death;
        EventHub.I.NotifyOnBeforeActorDied(actor, by, skill, removeType);

        if (interceptCheck && TryIntercept(actor, living))
            return;
        if (actor is Player && TryEndLevelWithoutRemoval())
            return;

        RemoveActor(actor, removeType);
        EventHub.I.NotifyOnAfterActorDied(actor, by);
    }

    public void ActorAddExtraBasicHP(Actor actor, int v)
    {
        actor.ActorData.ExtraBasicHP += v;
        EventHub.I.NotifyActorMaxHPUpdated(actor);
    }

    public void ActorAddExtraHPScale(Actor actor, float v)
    {
        actor.ActorData.ExtraHPScale += v;
        EventHub.I.NotifyActorMaxHPUpdated(actor);
    }

    /// <summary>Scales the actor's hit points by the level's difficulty.</summary>
    public void ApplyLevelData(Actor actor, LevelData ld) => actor.ActorData.ExtraHPScale += ld.CsvDifficultyData.hp / 100f - 1f;

    public void SetShell(Actor actor, int v)
    {
        actor.ActorData.Shell = v;
        actor.ActorData.MaxShell = v;
        EventHub.I.NotifyActorSetShell(actor, v);
        ObjectOf(actor)?.OnSetShell(v);
    }

    /// <summary>Shell lost to damage.</summary>
    public void ReduceShell(Actor actor, int v)
    {
        actor.ActorData.Shell -= v;
        EventHub.I.NotifyActorReduceShell(actor, v);
        ObjectOf(actor)?.OnReduceShell(v);
    }

    /// <summary>Shell that has run out.</summary>
    public void RemoveShell(Actor actor, int v)
    {
        actor.ActorData.Shell -= v;
        EventHub.I.NotifyActorRemoveShell(actor, v);
        ObjectOf(actor)?.OnRemoveShell(v);
    }

    /// <summary>Takes an actor out of play, once.</summary>
    public void RemoveActor(Actor actor, ActorRemoveType reason)
    {
        if (actor.Removeing)
            return;

        EventHub.I.NotifyBeforeRemoveActor(actor, reason);
        LetGo(actor);
        EventHub.I.NotifyOnRemoveActor(actor, reason);
        if (actor is not (Player or Boss))
            actor.MarkDirty();
    }

    /// <summary>
    /// Retires an actor that a clear caught before its object came into play. Nobody has seen it, so nobody hears of its
    /// removal; but its organs already listen to the hub, and would go on listening, and holding the actor, for good.
    /// </summary>
    public void DiscardUnborn(Actor actor)
    {
        // The player's organs belong to the save, and the player comes back in the next level.
        if (actor.Removeing || actor is Player)
            return;

        LetGo(actor);
        if (actor is not Boss)
            actor.MarkDirty();
    }

    private static void LetGo(Actor actor)
    {
        actor.Removeing = true;
        while (actor.Buffs.Count > 0)
            BuffManager.I.RemoveBuff(actor.Buffs[0], false);
        RemoveMark(actor);

        List<BrainNode> brains = actor.Brains;
        for (int i = 0; i < brains.Count; i++)
            SkillNodeManager.I.BrainUneffect(brains[i]);

        // The player's organs belong to the save and outlive the actor.
        if (actor is not Player)
            DismantleSkills(actor);
    }

    public void BossChangeState(Boss boss) => EventHub.I.NotifyOnBossChangeState(boss);

    public void AddSkillNode(Actor actor, SkillNode node)
    {
        node.SetOwner(actor);
        if (node is BrainNode brain)
        {
            actor.Brains.Insert(brain.TempBrain ? actor.Brains.Count : brain.Index, brain);
            EventHub.I.NotifyAddBrain(brain);
        }

        if (actor is Player)
            GD.AddSkillNode(node);
        else
            actor.AllSkillNodes.Add(node);
    }

    public void RemoveSkillNode(Actor actor, SkillNode node)
    {
        RemoveIfBrain(actor.Brains, node);
        if (actor is Player)
            GD.RemoveSkillNode(node);
        else
            actor.AllSkillNodes.Remove(node);
        node.RemoveInsideLogic();
    }

    public void RemoveSkillNode(GameData gd, SkillNode node)
    {
        RemoveIfBrain(gd.BrainNodes, node);
        GD.RemoveSkillNode(node);
        node.RemoveInsideLogic();
    }

    private static ActorObj ObjectOf(Actor actor) => actor.ActorData.GetActorObj();

    // Once a level's boss is dead nobody loses hit points, so the death scene cannot cost the player the win.
    private bool IsFightRunning() => LM?.m_CurrentLevel is { m_End: false } and not BossLevel { Boss.IsDead: true };

    private static void HoldBossAtLock(Actor boss, int hpBefore)
    {
        ActorData data = boss.ActorData;
        if (data.ChangeIng)
            data.HP = hpBefore;
        if (boss.GetHPPercent < data.LockHpPercent)
            data.HP = (int)((long)data.MaxHP * data.LockHpPercent / 100);
    }

    private bool TryIntercept(Actor actor, ActorState living)
    {
        bool die = true;
        int addhp = 0;
        EventHub.I.NotifyOnCheckInterceptDie(actor, ref die, ref addhp);
        if (die)
            return false;

        actor.ActorData.ActorState = living;
        AddHP(actor, addhp, addHpAniEffect: false);
        return true;
    }

    private bool TryEndLevelWithoutRemoval()
    {
        switch (LM?.m_CurrentLevel?.LevelType)
        {
            case LevelType.Range:
                EventHub.I.NotifyPlayerDieInRange();
                return true;
            case LevelType.Tutotial:
                EventHub.I.NotifyPlayerDieInTutorial();
                return true;
            default:
                return false;
        }
    }

    private static void RemoveMark(Actor actor)
    {
        if (actor.ActorMark is not { } mark)
            return;

        EventHub.I.NotifyOnActorMarkRemove(ObjectOf(actor), mark);
        ObjectPool<ActorMark>.I.Release(mark);
        actor.ActorMark = null;
    }

    private static void DismantleSkills(Actor actor)
    {
        // Taking a node's logic out may change the list: walk a copy, in a list kept for the next removal.
        List<SkillNode> nodes = s_Dismantling.TryPop(out List<SkillNode> spare) ? spare : [];
        nodes.AddRange(actor.AllSkillNodes);
        foreach (SkillNode node in nodes)
            node.RemoveInsideLogic();
        nodes.Clear();
        s_Dismantling.Push(nodes);

        if (actor is Boss boss)
        {
            foreach (BossSkill skill in boss.BossSkills)
            {
                Dismantle(skill);
                foreach (SkillNode subNode in skill.SubNodes ?? [])
                    Dismantle(subNode);
            }
        }

        foreach (ActorSkill skill in actor.ActorSkills)
            Dismantle(skill);
    }

    private static void Dismantle(Skill skill)
    {
        skill.SetEffect(false);
        skill.DetachAllComponents();
    }

    private static void RemoveIfBrain(List<BrainNode> brains, SkillNode node)
    {
        if (node is not BrainNode brain)
            return;

        brains.Remove(brain);
        EventHub.I.NotifyRemoveBrain(brain);
    }
}
