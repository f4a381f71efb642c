namespace Orvix;

// Where summons appear, and what they start with.
public partial class SummonComponent
{
    private const float DefaultRange = 5;

    private EnemyCenterCache m_EnemyCenter;

    public void Effect(Actor sender, GameEntity trigger)
    {
        if (isDisableByGene || Childs.Count >= MaxCount)
            return;

        int count = (int)CurCount;
        for (int i = 0; i < count; i++)
        {
            CreateActor(sender, PickPosition(sender, trigger.GetPos(), count), null);
            if (Childs.Count >= MaxCount)
                return;
        }

        SkillNode?.NodeTrigger(sender);
    }

    /// <summary>A boss's form: its own count and places, and no limit.</summary>
    public void Effect(Actor sender, GameEntity trigger, int count, Func<int, Vector2> posFunc, Action<Actor> done)
    {
        if (isDisableByGene)
            return;

        for (int i = 0; i < count; i++)
            CreateActor(sender, posFunc(i), done);
    }

    /// <summary>Makes the next summon and announces it to the map.</summary>
    public void CreateActor(Actor sender, Vector2 pos, Action<Actor> done)
    {
        if (CreatActor(pos, sender) is not { } actor)
            return;

        if (ClonePlayerNodeTree)
            ClonePlayerBrain(actor);
        done?.Invoke(actor);
        EventHub.I.NotifyOnAddActor(actor);
        Childs.Add(actor);
    }

    /// <summary>Makes the next summon without announcing it; null when there is none to make.</summary>
    public Actor CreatActor(Vector2 pos, Actor sender)
    {
        if (ids is not { Length: > 0 })
            return null;

        int id = ids[curIdIndex];
        curIdIndex = (curIdIndex + 1) % ids.Length;
        if (ActorFactory.I.CreateActor(id, pos) is not { } actor)
            return null;

        actor.Summoner = sender;
        actor.SummonerSKill = Skill;
        ActorData data = actor.ActorData;
        data.ActorType = ActorType.Summon;
        data.MoveSpeedAddScale += AffixAddMoveSpeedScale;
        if (CanHitTimes > 0)
        {
            data.Team = Team.CanHitByPlayerSummoned;
            data.CanHitByPlayer = true;
            data.BasicHP = CanHitTimes;
        }

        ApplyLevelData(actor);
        return actor;
    }

    /// <summary>Enemy summons grow with the difficulty like any other monster.</summary>
    private static void ApplyLevelData(Actor actor)
    {
        if (Player.I is { } player && ActorEx.IsEnemy(player, actor) && actor.GetRootSummoner() != player
            && GameCore.I.Get<LevelManager>().m_CurrentLevel?.LevelData is { } levelData)
        {
            ActorManager.I.ApplyLevelData(actor, levelData);
        }
    }

    private Vector2 PickPosition(Actor sender, Vector2 origin, int count)
    {
        ICanMoveRange map = MapSceneManager.CurMovableMap;
        if (randomAtScene)
            return MapEx.GetRandomPosAtMap(map, Skill.SR, 1);

        if (sender != null && atEnemyCenterPos)
        {
            Vector2 center = m_EnemyCenter.Find(sender, origin, -1);
            return count == 1 ? center : MapEx.GetRandomPosAtMap(map, center, 1, Skill.SR);
        }

        if (useCustomOffset)
            return origin + customOffset;
        if (UseTriggerPos)
            return origin;
        return MapEx.GetRandomPosAtMap(map, origin, Skill.GetComponent<RangeComponent>()?.Range ?? DefaultRange, Skill.SR);
    }

    /// <summary>Gives the summon a copy of the tree that this organ hangs in, without the summoning branches.</summary>
    private void ClonePlayerBrain(Actor actor)
    {
        BrainNode source = SkillNode.ConnectedBrainNode;
        BrainNode brain = SkillFactory.I.CreateBrain(BrainNode.RowId, source.randomSeed, actor.Brains.Count + 1, false);
        brain.SetOwner(actor);
        actor.Brains.Add(brain);

        List<SkillNode> originals = [];
        source.ForeachToChild(originals.Add, organ => organ.NodeType == EnumNodeType.Summon, false);

        Dictionary<SkillNode, SkillNode> copies = new() { [source] = brain };
        foreach (SkillNode original in originals)
        {
            copies[original] = original.Clone();
            ActorManager.I.AddSkillNode(actor, copies[original]);
        }

        foreach (SkillNode original in originals)
        {
            // A slot that a hidden affix gave is not copied, and neither is the link into it.
            if (original.SlotIndex < copies[original.ParentNode].MaxChildNodeCount)
                SkillNodeManager.I.AddNodePair(copies[original.ParentNode], copies[original], original.SlotIndex);
        }
    }
}
