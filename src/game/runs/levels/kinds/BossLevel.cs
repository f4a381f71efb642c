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

    private void OnBossDieAniEnd()
    {
        m_BossDieAniEnd = true;
        CheckEnd();
    }
}
