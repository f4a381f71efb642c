/*
 * Init creates one shared function object per distinct name in the gene table, and later calls
 * look it up by the gene's row. Plugging is handled by the functions themselves; this class adds
 * the genes that also affect summons, applying them to each player summon as it is added.
 */
namespace Orvix;

/// <summary>Builds the gene functions that the gene table names and routes genes to them.</summary>
public sealed class GeneFuncManager : Component
{
    public readonly OrderedDictionary<string, GeneFuncSkill> FuncSkills = [];

    static GeneFuncManager() => Statics.Join(() => Ins = null);

    public static GeneFuncManager Ins { get; private set; }

    public override void Init()
    {
        base.Init();
        Ins = this;
        foreach (CsvGene row in CsvManager.Instance.CsvGeneDic.Values)
            AddGeneFuncs(row);

        EventHub.I.OnAddActor += OnAddActor;
    }

    public void AddGeneFuncs(CsvGene csvGene)
    {
        // Rows may share a function name; the first such row creates the object and decides its
        // NoStack.
        if (string.IsNullOrEmpty(csvGene.func_skill) || FuncSkills.ContainsKey(csvGene.func_skill))
            return;

        GeneFuncSkill function = GeneFuncSkillFactory.I.CreateGeneSkill(csvGene.func_skill);
        function.NoStack = csvGene.unique;
        function.Create();
        FuncSkills.Add(csvGene.func_skill, function);
    }

    /// <summary>
    /// A null key would make the lookup throw, so it becomes an empty string.
    /// </summary>
    public GeneFuncSkill GetGeneFuncSkill(Gene gene) => FuncSkills.GetValueOrDefault(gene.Csv.func_skill ?? "");

    public GeneFuncType GetFuncType(CsvGene csv) => FuncSkills[csv.func_skill].FuncType;

    public void RecoverGeneEffect(Player player, Gene gene) => GetGeneFuncSkill(gene)?.RecoverGeneEffect(player, gene);

    public void RemoveGeneEffect(Player player, Gene gene) => GetGeneFuncSkill(gene)?.RemoveGeneEffect(player, gene);

    private void OnAddActor(Actor actor)
    {
        if (!ActorEx.IsPlayerSummon(actor))
            return;

        foreach (Gene gene in GameData.instance.m_GenePluggedIn)
        {
            if (!gene.Csv.effect_summon)
                continue;

            // Called directly, so ExistGeneEffect and LatestEffectGene keep describing the
            // player's plugged gene.
            GetGeneFuncSkill(gene).GeneEffect(gene, actor);
            gene.IsEffecting = true;
        }
    }
}
