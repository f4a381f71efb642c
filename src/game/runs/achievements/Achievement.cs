/*
 * Base of the achievements: it holds the stored state of one goal and offers hooks that answer
 * whether a given moment fulfils it. A kind passes its check points to the constructor and
 * overrides the matching hooks, drawing on the helpers here that read the current save and run.
 * Init ties the object to its table row by ID, and Finish records the completion.
 */
namespace Orvix.AchievementManagement;

/// <summary>A goal of the whole device; each kind names the moments it listens to and says whether it has been reached.</summary>
public abstract class Achievement(params AchievementCheck[] checkPoints) : SerializableData
{
    /// <summary>The length of the frame that every kind starts with.</summary>
    public const int FrameBytes = sizeof(int) + sizeof(bool) + sizeof(long);

    public int ID;
    public bool Finished;
    public DateTime FinishTime;

    private CsvAchievement csv;

    public IReadOnlyList<AchievementCheck> CheckPoints { get; } = checkPoints;

    public virtual IReadOnlyList<AchievementReset> ResetPoints => [];

    /// <summary>
    /// Looked up by ID at first use and then kept, so ID has to be set before this is read.
    /// </summary>
    public CsvAchievement Csv => csv ??= CsvManager.Instance.GetCsvAchievement(ID);

    protected static GameData Save => GameData.instance;

    /// <summary>Every organ under a brain, depth first.</summary>
    protected static IEnumerable<SkillNode> ConnectedOrgans => Save.BrainNodes.SelectMany(OrgansUnder);

    protected static IEnumerable<BrainNode> LastingBrains => Save.BrainNodes.Where(brain => !brain.TempBrain);

    public void Init(CsvAchievement row) => ID = row.id;

    public void Finish()
    {
        Finished = true;
        FinishTime = Sources.Now;
    }

    /// <summary>
    /// The hooks answer false by default, so a kind overrides just those it needs.
    /// </summary>
    public virtual bool CheckOnLevelWin() => false;

    public virtual bool CheckOnAreaCompleted(TrialData trial) => false;

    public virtual bool CheckOnNodeUpdated() => false;

    public virtual bool CheckOnGeneUpdated() => false;

    public virtual bool CheckOnGainOrgan(SkillNode node) => false;

    public virtual bool CheckOnExpandBrain() => false;

    public virtual bool CheckOnExpandBrainCapacity() => false;

    public virtual bool CheckOnHighRefreshShop() => false;

    public virtual bool CheckOnLevelUpShop() => false;

    public virtual bool CheckOnLevelUpGeneSlot() => false;

    public virtual bool CheckOnPrintOrgan(SkillNode node) => false;

    public virtual bool CheckOnKillBoss(Boss boss) => false;

    public virtual bool CheckOnShowUIOrgan() => false;

    public virtual bool CheckOnChallengeWin(TrialData trial) => false;

    public virtual bool CheckOnCollectOrgan() => false;

    public virtual bool CheckOnCollectGene() => false;

    public virtual void Reset()
    {
    }

    /// <summary>
    /// Comparing with true turns the null of a missing run into false.
    /// </summary>
    protected static bool RunHas<T>() where T : DifficultyAffix =>
        TrialData.GetData()?.DifficultyAffixDatas.Exists(affix => affix.Is<T>()) == true;

    /// <summary>
    /// An empty child is dropped along with everything below it. For children A (holding A1) and B
    /// the result is A, A1, B, without the node itself.
    /// </summary>
    protected static IEnumerable<SkillNode> OrgansUnder(SkillNode node) =>
        node.ChildNodes.Where(child => !child.IsEmpty()).SelectMany(child => OrgansUnder(child).Prepend(child));

    /// <summary>A kind with progress of its own adds a second frame after this one.</summary>
    protected override void Sync()
    {
        BeginSync();
        // The order of these calls is the layout of the frame.
        SyncInt(ref ID);
        SyncBool(ref Finished);
        SyncDateTime(ref FinishTime);
        EndSync();
    }
}
