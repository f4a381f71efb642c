namespace Orvix.LevelManagement;

/// <summary>A boss fight, won once the boss's death has played out.</summary>
public class BossLevel() : Level(LevelType.Boss)
{
    public BossBornType BossBornType;

    /// <summary>The row that names the boss: the level's own, or in a challenge that of the boss level drawn for it.</summary>
    public CsvLevel BossLevelCsv;

    private Boss m_Boss;
    private bool m_BossDieAniEnd;

    public Boss Boss => m_Boss;

    public int BossId => BossLevelCsv?.boss_id ?? 0;

    public override void Init(CsvLevel csvLevel, LevelData levelData)
    {
        base.Init(csvLevel, levelData);
        LevelType = levelData.LevelType;
        BossLevelCsv = LevelType switch
        {
            LevelType.Boss => csvLevel,
            LevelType.ChallengeBoss => Tables.GetCsvLevel(levelData.BossLevelID),
            _ => null,
        };
        BossBornType = BossLevelCsv?.boss_born_type ?? BossBornType.Undefine;
        PrepareBoss(BossId);
    }

    public override bool EndCondition() => m_PlayerDead || m_BossDieAniEnd;

    public override bool WinCondition() => m_BossDieAniEnd && !m_PlayerDead;

    public void MapEnter()
    {
        if (BossBornType == BossBornType.BeforeStart)
            AddBoss();
    }

    public void AddBoss()
    {
        SetBoss(ActorFactory.I.CreateActor(BossId, Vector2.Zero) as Boss);
        PostprocessEnemyData(m_Boss);
        EventHub.I.NotifyAddBoss(m_Boss);
    }

    public void SetBoss(Boss boss) => m_Boss = boss;

    protected override void EventRegister()
    {
        base.EventRegister();
        EventHub.I.OnBossDieAniEnd += OnBossDieAniEnd;
    }

    protected override void EventUnregister()
    {
        base.EventUnregister();
        EventHub.I.OnBossDieAniEnd -= OnBossDieAniEnd;
    }

    /// <summary>
    /// Makes the boss's object, its part and its phase-two look, and the objects of what its skills summon, and decodes
    /// the sounds of its clips, before the fight, so that neither its arrival nor its change of phase parses a template,
    /// paints art or decodes a sound.
    /// </summary>
    private static void PrepareBoss(int bossId)
    {
        if (Tables.GetCsvActor(bossId) is not { } row)
            return;

        IEnumerable<int> skills = (row.skills ?? []).Concat(row.p2_skills ?? []).Concat(row.backup_skills ?? []);
        foreach (int skill in skills.Where(id => id != 0))
            Array.ForEach(Tables.GetCsvBossSkill(skill)?.summon_id ?? [], ActorObj.Pool.Prepare);

        if (!string.IsNullOrEmpty(row.boss_partid))
            AssetManager.LoadBossPart(row.boss_partid, false);
        if (Tables.GetCsvGameEntity(row.entity_id)?.prefabs_name is not { } template
            || BossObj.Pool.I.Get(template) is not { } obj)
        {
            return;
        }

        // The looks are counted against the pooled object, which the fight takes again, so they stay loaded until it goes.
        // A boss whose phase change keeps its look has no second one.
        FightSounds.DecodeFor(obj, row);
        string phaseOne = row.animator_folder + "_p1/p1";
        if (Assets.Exists<AnimatorController>(AssetManager.GetBossMachinePath(phaseOne)))
            FightSounds.DecodeFor(AssetManager.LoadBossAnimatorController(phaseOne, obj.SceneObject));
        string phaseTwo = row.animator_folder + "_p2/p2";
        if (Assets.Exists<AnimatorController>(AssetManager.GetBossMachinePath(phaseTwo)))
        {
            FightSounds.DecodeFor(AssetManager.LoadBossAnimatorController(phaseTwo, obj.SceneObject));
            if (obj.AnimatorOutLine != null)
                AssetManager.LoadBossAnimatorController(phaseTwo + ActorObj.OutlineNameSuffix, obj.SceneObject);
        }

        BossObj.Pool.I.Release(obj);
    }

    private void OnBossDieAniEnd()
    {
        m_BossDieAniEnd = true;
        CheckEnd();
    }
}
