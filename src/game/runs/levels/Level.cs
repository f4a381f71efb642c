namespace Orvix.LevelManagement;

/// <summary>One fight on one map: spawns its enemies from its own seed and ends when its kind's condition holds.</summary>
public abstract partial class Level(LevelType levelType)
{
    public CsvLevel m_Csv;
    public int m_ID = -1;
    public bool m_Start;
    public bool m_End;
    public bool m_Win;

    protected SRandom m_Srand;
    protected float m_Elapsed;
    protected bool m_PlayerDead;
    protected int m_TimeLimit;
    protected LevelData m_LevelData;

    private readonly List<LevelLogicTrigger> m_Triggers = [];
    private CsvLevelLogic m_LevelLogic;
    private LevelManager LM;
    private DifficultyAffixManager DAM;

    public LevelType LevelType { get; set; } = levelType;

    public bool Start => m_Start;

    public bool End => m_End;

    public bool Win => m_Win;

    public CsvLevel Csv => m_Csv;

    /// <summary>Milliseconds; 0 when the level has none.</summary>
    public int TimeLimit => m_TimeLimit;

    /// <summary>Seconds since the start.</summary>
    public float Elapsed => m_Elapsed;

    public LevelData LevelData => m_LevelData;

    public bool Running => m_Start && !m_End;

    protected static CsvManager Tables => CsvManager.Instance;

    public abstract bool EndCondition();

    public abstract bool WinCondition();

    public void Init()
    {
        LM = GameCore.I.Get<LevelManager>();
        DAM = GameCore.I.Get<DifficultyAffixManager>();
    }

    public virtual void Init(CsvLevel csvLevel, LevelData levelData)
    {
        Init();
        m_Csv = csvLevel;
        m_LevelData = levelData;
        m_ID = csvLevel.id;
        m_LevelLogic = csvLevel.Logic;
        m_Srand = new SRandom(levelData.Seed);
        foreach (LevelLogicData entry in m_LevelLogic?.LogicDatas ?? [])
            m_Triggers.Add(LevelLogicTrigger.CreateTrigger(entry, OnTriggered));

        // Every formation that the level can spawn has its objects made now, so that no spawn of the fight makes one; what
        // was made ahead, on the way here, is not made again.
        foreach (Action step in Preparation(csvLevel))
            step();
    }

    /// <summary>
    /// What a level of that row makes before its fight, one piece of work a step, in order: the objects of every formation
    /// that it can spawn, the sounds of every fight, and the objects of what the player's organs summon. A step already taken,
    /// here or for another level, takes no time.
    /// </summary>
    public static IEnumerable<Action> Preparation(CsvLevel csvLevel)
    {
        IEnumerable<CsvFormation> formations =
        [
            Tables.GetCsvFormation(csvLevel.normal_formation),
            Tables.GetCsvFormation(csvLevel.elite_formation),
            .. (csvLevel.wave_formation ?? []).Concat(csvLevel.trap_formation ?? []).Select(Tables.GetCsvFormation),
            .. (csvLevel.Logic?.LogicDatas ?? []).Select(static entry => entry.CsvFormation),
        ];
        foreach (CsvFormation formation in formations)
        {
            foreach ((_, int[] ids) in formation?.Groups ?? [])
            {
                foreach (int id in ids)
                    yield return () => ActorObj.Pool.Prepare(id);
            }
        }

        foreach (Action step in FightSounds.CommonSteps())
            yield return step;

        foreach (SkillNode organ in GameData.instance?.AllSkillNodes ?? [])
        {
            if (organ.Owner != null && organ.TryGetComponent(out SummonComponent summon))
            {
                foreach (int id in summon.ids ?? [])
                    yield return () => ActorObj.Pool.Prepare(id);
            }
        }
    }

    public virtual void SetStart()
    {
        m_Start = true;
        EventRegister();
    }

    public virtual void OnTimeElapsed(float f)
    {
        m_Elapsed += f;
        foreach (LevelLogicTrigger trigger in m_Triggers)
            trigger.OnLevelTimeElapsed(m_Elapsed);
    }

    public void CheckEnd()
    {
        if (m_End || !EndCondition())
            return;

        m_End = true;
        m_Win = WinCondition();
        EventUnregister();
        LM.EndLevel();
    }

    public void Stop()
    {
        m_End = true;
        EventUnregister();
    }

    public void GiveUp()
    {
        m_Win = false;
        Stop();
    }

    public void CreateEndedLevel(bool win)
    {
        m_Win = win;
        m_End = true;
    }

    public void CreateEnemyByFormation(CsvFormation csv, Action<Actor> onCreated = null)
    {
        int packSize = m_LevelData.CsvDifficultyData.packsize;
        foreach ((int count, int[] ids) in csv.Groups)
        {
            for (int left = count * packSize / 100; left > 0; left--)
            {
                Actor enemy = CreateEnemy(ids.GetRandomOne(m_Srand), m_Srand);
                onCreated?.Invoke(enemy);
            }
        }
    }

    public Actor CreateEnemy(int id, SRandom srand)
    {
        int[] range = this is ChallengeLevel ? MiscCfg.Instance.ChallengeEnemyBornRange : MiscCfg.Instance.EnemyBornRange;
        float distance = srand.Next(range[0], range[1]) / 100f;
        Vector2 pos = MapSceneManager.CurMovableMap.GetRandomPosAtMapRing(Player.I.ActorData.Pos, distance, srand);
        return ActorFactory.I.CreateAndAddToMap(Evolve(id, srand), pos, PostprocessEnemyData);
    }

    public void PostprocessEnemyData(Actor actor) => GameCore.I.Get<ActorManager>().ApplyLevelData(actor, m_LevelData);

    protected static int CountMonsters(bool withElites)
    {
        int count = 0;
        foreach (Actor actor in MapSceneManager.CurMap.ActorAll)
        {
            if (actor.IsMonster() && (withElites || !actor.IsElite()))
                count++;
        }

        return count;
    }

    protected static CsvFormation[] GetFormations(int[] ids) => Array.ConvertAll(ids, Tables.GetCsvFormation);

    protected virtual void EventRegister()
    {
        EventHub.I.OnAfterActorDied += OnActorDied;
        RegisterCombatObjects();
    }

    protected virtual void EventUnregister()
    {
        EventHub.I.OnAfterActorDied -= OnActorDied;
        UnregisterCombatObjects();
    }

    protected void OnPlayerDied()
    {
        m_PlayerDead = true;
        CheckEnd();
    }

    /// <summary>Spawns every formation; an ambush that can be set off again drops loot only the first time.</summary>
    protected void SpawnAmbush(CsvFormation[] formations, bool dropEnable)
    {
        foreach (CsvFormation formation in formations)
            CreateEnemyByFormation(formation, enemy => enemy.DropEnable = dropEnable);
    }

    private void OnTriggered(LevelLogicTrigger trigger)
    {
        if (!m_End)
            CreateEnemyByFormation(trigger.CsvFormation);
    }

    private void OnActorDied(Actor actor, Actor by)
    {
        if (actor is Player)
            OnPlayerDied();
    }

    /// <summary>The evolution affix may put an elite in an enemy's place.</summary>
    private int Evolve(int id, SRandom srand)
    {
        bool spawnsCrowds = LevelType is LevelType.Normal or LevelType.Trail or LevelType.Survive or LevelType.Platform
            or LevelType.ChallengeLevel;
        if (TrialData.GetData() == null || !spawnsCrowds)
            return id;
        if (DAM.Difficulties.Find(affix => affix is DifficultyEvolution) is not { } evolution
            || srand.Next10000() >= evolution.data.V1)
            return id;

        return m_LevelData.TrialType switch
        {
            TrialType.Challenge => Tables.CsvActorDic.Values
                .GetRamdomElemWithFilter(row => row.actor_type == ActorType.EliteMonster && !row.cannot_evolution, srand).id,
            TrialType.Normal => Tables.GetCsvTrial(m_Csv.trial).elite.GetRandomOne(srand),
            _ => id,
        };
    }
}
