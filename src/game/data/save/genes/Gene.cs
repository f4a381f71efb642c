/*
 * Builds a gene from an id and a seed, and keeps what the seed rolled. CreateGene takes the slot
 * cost from the csv row, then RollParams fills m_Params with named numbers, which GetParam and
 * GetEffectValue read later. Sync stores those numbers, so loading rolls nothing anew. The csv row
 * and the function type are looked up on first use and kept, while IsEffecting and the effect
 * increase are not saved.
 */
namespace Orvix;

/// <summary>One gene that the player owns; while it is plugged in, its gene function changes the creature.</summary>
public partial class Gene : SerializableData
{
    // The names of the rolled parameters.
    public const string value = "value";
    /// <summary>
    /// These strings are keys in the saved m_Params; after a rename, GetParam would find nothing
    /// under the new key in an older save and return 0.
    /// </summary>
    public const string trigger = "trigger";
    public const string effect = "effect";
    public const string SourceGeneType = "SourceGeneType";
    public const string TargetGeneType = "TargetGeneType";

    public static readonly PluggedInComparer Comparer = new();

    private static readonly List<EnumNodeType> EffectorException = [EnumNodeType.Muscle, EnumNodeType.Summon, EnumNodeType.Buff];
    private static readonly List<EnumNodeType> TriggerException = [EnumNodeType.Manual];

    public string Uid;
    public bool IsRecent;

    private int m_ID;
    private int m_Seed;
    /// <summary>
    /// Copied from the csv row at creation and saved, so it does not follow later changes to the
    /// row.
    /// </summary>
    private int m_SlotCost;
    private Dictionary<string, int> m_Params = [];
    private bool m_PluggedIn;
    private bool m_IsProtected;
    private GeneFuncType m_funcID;
    private CsvGene m_Csv;
    private float effectIncreased;

    public int ID => m_ID;

    public int Seed => m_Seed;

    public int SlotCost => m_SlotCost;

    public bool PluggedIn => m_PluggedIn;

    /// <summary>Kept out of bulk refunds.</summary>
    public bool IsProtected => m_IsProtected;

    /// <summary>
    /// The row found at the first read is kept, so m_ID must be set before it; CreateGene does that
    /// in the initializer.
    /// </summary>
    public CsvGene Csv => m_Csv ??= CsvManager.Instance.GetCsvGene(m_ID);

    /// <summary>
    /// 0 means not looked up yet.
    /// </summary>
    public GeneFuncType GeneFuncID => m_funcID != 0 ? m_funcID : m_funcID = GeneFuncManager.Ins.GetFuncType(Csv);

    public GeneFuncSkill GeneFuncSkillInstance => GeneFuncManager.Ins.GetGeneFuncSkill(this);

    public bool IsEffecting { get; set; }

    /// <summary>The fraction by which other genes raise this one's effect; a change applies at once.</summary>
    public float EffectIncreased
    {
        get => effectIncreased;
        set
        {
            if (IsGeneEffectRelated() || value == effectIncreased)
                return;

            // GeneUnEffect has to run before the new fraction is stored: until then GetEffectValue
            // still returns the number that the effect was put on with.
            GeneFuncSkill running = IsEffecting ? GeneFuncSkillInstance : null;
            running?.GeneUnEffect(this, Player.I);
            effectIncreased = value;
            if (IsEffecting)
                running?.GeneEffect(this, Player.I);
        }
    }

    /// <summary>The same id and seed always give the same parameters.</summary>
    public static Gene CreateGene(int id, int seed)
    {
        // The uid is new at each call, so two genes with the same id and seed can still be told
        // apart.
        Gene gene = new() { m_ID = id, m_Seed = seed, Uid = FC.CreateUID() };
        gene.m_SlotCost = gene.Csv.slot;
        gene.RollParams(new SRandom(seed));
        return gene;
    }

    public static GeneType GetRandomValidGeneType(SRandom srand, GeneType[] exception = null) =>
        FC.GetRandomOne(Enum.GetValues<GeneType>().Where(type => type != GeneType.None).Except(exception ?? []).ToList(), srand);

    /// <summary>
    /// Add throws when the name is already there, so a parameter can be set only once.
    /// </summary>
    public void SetParam(string name, int value) => m_Params.Add(name, value);

    /// <summary>
    /// Returns 0 for a parameter that was not rolled.
    /// </summary>
    public int GetParam(string name) => m_Params.GetValueOrDefault(name);

    /// <summary>
    /// Changes the flag alone; PlugInGene and UnplugGene also move the gene between the save's
    /// lists, and flag and list must agree.
    /// </summary>
    public void SetPluggedIn(bool b) => m_PluggedIn = b;

    /// <summary>
    /// Flips the protection, so a second call takes it off again.
    /// </summary>
    public void SetDeleteLock() => m_IsProtected = !m_IsProtected;

    public int GetEffectValue()
    {
        // A random value is kept as a roll in hundredths: 37 goes to RangeInt.GetValue as 0.37,
        // with the row's min and max.
        int basic = Csv.value_type switch
        {
            GeneValueType.Special => 0,
            GeneValueType.RandomValue => RangeInt.GetValue(Csv.min, Csv.max, GetParam(value) / 100.0),
            GeneValueType.FixedValue => Csv.value,
            _ => throw new InvalidDataException($"gene {m_ID} has no value_type"),
        };
        // The cast cuts off the fraction: 15 with an increase of 0.5 makes 22.5 and returns 22.
        return (int)(basic * (1 + effectIncreased));
    }

    public float GetEffectValuePrecent() => GetEffectValue() / 100f;

    /// <summary>Whether this is one of the genes that other genes cannot strengthen.</summary>
    public bool IsGeneEffectRelated() => GeneFuncID
        is GeneFuncType.GeneEffectIncreasedWhenAllCostSame
        or GeneFuncType.EveryBigGeneIncreaseSmallGeneEffect
        or GeneFuncType.IncreaseGeneEffectByOtherGeneType
        or GeneFuncType.GhostStateReduceDuration;

    public bool ExistedInPlan(GameData gd) => gd.PlanDatas.Exists(plan => plan.Contains(this));

    /// <summary>
    /// Only plugged genes meet the requirement; a requirementId of 0 asks for none.
    /// </summary>
    public bool IsRequirementMatched() =>
        Csv.requirementId == 0 || GameData.instance.GenePluggedIn.Exists(gene => gene.ID == Csv.requirementId);

    protected override void Sync()
    {
        BeginSync();
        SyncInt(ref m_ID);
        SyncInt(ref m_Seed);
        SyncInt(ref m_SlotCost);
        SyncDictSI(ref m_Params);
        SyncString(ref Uid);
        SyncBool(ref m_PluggedIn);
        SyncBool(ref m_IsProtected);
        SyncBool(ref IsRecent);
        EndSync();
        if (IsReadExactly)
            Uids.Check(Uid, "a gene");
    }

    /// <summary>
    /// The order of the draws is part of the result: swapping two of them would give other
    /// parameters for the same seed.
    /// </summary>
    private void RollParams(SRandom random)
    {
        if (Csv.value_type == GeneValueType.RandomValue)
            SetParam(value, random.Next(0, 100));

        switch (GeneFuncID)
        {
            case GeneFuncType.TriggerUpEffectDamage or GeneFuncType.EffectUpTriggerDamage:
                RollTrigger(random);
                RollEffector(random);
                break;
            case GeneFuncType.DamageAddFromBranDistance or GeneFuncType.EffectorDamageIncreasedByMoveSpeed:
                RollEffector(random);
                break;
            case GeneFuncType.TriggerEfficiencyIncreasedByEmptyGeneSlot:
                RollTrigger(random);
                break;
            case GeneFuncType.IncreaseGeneEffectByOtherGeneType or GeneFuncType.ConvertGeneToOtherGeneType:
                GeneType source = GetRandomValidGeneType(random);
                SetParam(SourceGeneType, (int)source);
                // The source is left out of the second draw, so the two types differ.
                SetParam(TargetGeneType, (int)GetRandomValidGeneType(random, [source]));
                break;
        }
    }

    private void RollTrigger(SRandom random) =>
        SetParam(trigger, (int)SkillNodeEx.GetRandomNoedType(SkillBigNodeType.Trigger, random, TriggerException));

    private void RollEffector(SRandom random) =>
        SetParam(effect, (int)SkillNodeEx.GetRandomNoedType(SkillBigNodeType.Effector, random, EffectorException));
}
