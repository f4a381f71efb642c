namespace Orvix;

/// <summary>
/// Turns a row of the actor table into an actor with its numbers, its organs or boss skills, and its special skills.
/// </summary>
public class ActorFactory : SingletonObj<ActorFactory>
{
    private const float Hundredths = 100;

    private int m_LastUid;

    /// <summary>An actor that no map knows of yet; null when there is no such row.</summary>
    public Actor CreateActor(int id, Vector2 pos) => FindRow(id) is { } row ? CreateActor(row, pos) : null;

    public Actor CreateActor(CsvActor csv, Vector2 pos)
    {
        Actor actor = csv.actor_type switch
        {
            ActorType.Boss or ActorType.EliteBoss => new Boss(),
            ActorType.Player => new Player(),
            _ => Actor.Pool.Get(),
        };
        actor.Csv = csv;
        actor.ActorData = CreateData(csv, pos);

        if (actor is Boss boss)
            InitBossSkills(boss, csv);
        else if (actor is Player)
            GameCore.I.Get<ParagonManager>().ParagonEffectOnPlayer(actor.ActorData);
        else
            InitActorSkills(actor, csv);
        return actor;
    }

    public Actor CreateAndAddToMap(int id, Vector2 pos, Action<Actor> cb = null) =>
        FindRow(id) is { } row ? CreateAndAddToMap(row, pos, cb) : null;

    /// <param name="cb">Sees the actor before the map does.</param>
    public Actor CreateAndAddToMap(CsvActor csv, Vector2 pos, Action<Actor> cb = null)
    {
        Actor actor = CreateActor(csv, pos);
        cb?.Invoke(actor);
        EventHub.I.NotifyOnAddActor(actor);
        return actor;
    }

    public void InitBossSkills(Boss boss, CsvActor csv)
    {
        BossSkill[] skills = [.. csv.skills.Select(SkillFactory.I.CreateBossSkill)];
        boss.CurActiveSkillGroup = [.. skills.Where(skill => skill is not BossSkillPassivity)];
        boss.BossSkillPassivities = [.. skills.OfType<BossSkillPassivity>()];
        boss.CurSkillCD = csv.skill_grap / 1000;
        boss.backUpSkills = [.. (csv.backup_skills ?? []).Where(id => id != 0).Select(SkillFactory.I.CreateBossSkill)];
    }

    public void InitActorSkills(Actor actor, CsvActor csv)
    {
        if (csv.skills == null)
            return;

        GrowOrganTree(actor, csv.skills);
        foreach (int id in csv.special_skills ?? [])
        {
            ActorSkill skill = SkillFactory.I.CreateActorSkill(id);
            skill.SetOwner(actor);
            actor.ActorSkills.Add(skill);
            skill.SetEffect(true);
        }
    }

    private static CsvActor FindRow(int id)
    {
        CsvActor row = CsvManager.Instance.GetCsvActor(id);
        if (row == null)
            Log.Error($"找不到actor{id}的配置信息");
        return row;
    }

    /// <summary>An organ of the same big type as the one before it becomes its sibling, any other its child.</summary>
    private static void GrowOrganTree(Actor actor, int[] organIds)
    {
        BrainNode brain = SkillFactory.I.CreateBrain(BrainNode.RowId, SkillFactory.MonsterSeed, actor.Brains.Count, false);
        ActorManager.I.AddSkillNode(actor, brain);
        brain.SetChildCount(1);

        SkillNode previous = brain;
        SkillNode parent = brain;
        int slot = 0;
        foreach (int id in organIds)
        {
            SkillNode organ = SkillFactory.I.CreateNewSkillnode(id, SkillFactory.MonsterSeed);
            ActorManager.I.AddSkillNode(actor, organ);
            (parent, slot) = organ.SkillBigNodeType == previous.SkillBigNodeType ? (parent, slot + 1) : (previous, 0);
            SkillNode free = slot < parent.MaxChildNodeCount ? parent.ChildNodes[slot] : null;
            SkillNodeManager.I.AddNodePair(parent, organ, slot);

            // The free slot that the organ took was made for this tree alone and is known to nothing else.
            if (free is EmptyNode placeholder && parent.ChildNodes[slot] == organ)
                EmptyNode.Pool.Release(placeholder);
            SkillFactory.I.AddTelegraph(organ);
            previous = organ;
        }
    }

    private ActorData CreateData(CsvActor csv, Vector2 pos)
    {
        ActorData data = ActorData.Pool.Get();
        data.Pos = pos;
        data.Team = csv.team;
        data.ActorType = csv.actor_type;
        data.UID = ++m_LastUid;
        data.NameAfter(csv.name);
        data.BasicHP = csv.max_hp;
        data.BasicMaxCapacity = 0;
        data.LockHpPercent = csv.lock_hp_scale;
        data.OrlMoveSpeed = csv.move_speed / Hundredths;
        data.SearchRange = csv.search_range / Hundredths;
        data.EscapeRange = csv.escape_range / Hundredths;
        data.AttackRange = csv.attack_range / Hundredths;
        return data;
    }
}
