using System.Globalization;

namespace Orvix;

/// <summary>Builds every kind of skill from its table row; the same row and seed give the same numbers.</summary>
public partial class SkillFactory : SingletonObj<SkillFactory>
{
    /// <summary>Monsters and bosses always roll with this seed, so that all of a kind are alike.</summary>
    public const int MonsterSeed = 1;

    /// <summary>A brain's uid is its index, so no organ may have a uid that reads as a number this small.</summary>
    private const int LastBrainUid = 100;

    private readonly Dictionary<string, Type> constructors = [];

    private static CsvManager Tables => CsvManager.Instance;

    public BrainNode CreateBrain(int id, int seed, int index, bool tempBrain = false)
    {
        CsvSkillNode row = Tables.GetCsvSkillNode(id);
        BrainNode brain = BrainNode.Pool.Get();
        brain.SetCsv(row, brain.BuildRandom(seed), index.ToString(CultureInfo.InvariantCulture));
        brain.Index = index;
        brain.TempBrain = tempBrain;
        brain.Key_ID = row.key_id;
        brain.OnCreate();
        return brain;
    }

    /// <summary>An organ with its components and empty affix slots; null when there is no such organ row.</summary>
    public SkillNode CreateNode(int id, int seed, string uid) => CreateNode(id, seed, uid, drawnUid: null);

    /// <param name="drawnUid">An id for the organ to write out when it is first read, in place of <paramref name="uid"/>.</param>
    private SkillNode CreateNode(int id, int seed, string uid, Guid? drawnUid)
    {
        if (FindOrganRow(id, "null csv id = ", "pls use method CreateBrain() create brain") is not { } row)
            return null;

        SkillNode node = SkillNode.Pool.Get();
        node.FactoryCreating = true;
        SRandom sr = node.BuildRandom(seed);
        node.SetCsv(row, sr, uid);
        if (drawnUid is Guid drawn)
            node.SetUID(drawn);
        AddFreeSlots(node.SkillAffixes, row.affix_count);
        AddFreeSlots(node.SkillAffixSpecials, row.affix_special?.Length ?? 0);

        AddKindComponents(node, row, sr);
        AddSkillComponent(node, row, sr);
        SetNodeComponentsLogic(node);
        node.OnCreate();
        node.FactoryCreating = false;
        return node;
    }

    /// <summary>A fresh organ with the affixes and the durability of its row.</summary>
    /// <param name="affixValue">The roll of all those affixes; without it each rolls its own.</param>
    public SkillNode CreateNewSkillnode(int id, int seed, double? affixValue = null)
    {
        if (FindOrganRow(id, "null csv ", "pls use method CreateBrain() create new brain") is not { } row)
            return null;

        Guid uid = FC.DrawUID();
        if (ReadsAsBrainUid(uid, out int number))
        {
            Log.Error($"uneffect uid ={number} ,this id keep for brain");
            return CreateNewSkillnode(id, seed);
        }

        SkillNode node = CreateNode(id, seed, uid: null, uid);

        // Made only for an organ that has affixes to roll, which draws the same numbers.
        SRandom affixRandom = null;
        foreach (int[] affixes in (ReadOnlySpan<int[]>)[row.affix, row.affix_special])
        {
            foreach (int affixId in affixes ?? [])
                SkillNodeManager.I.AddSkillNodeAffixAtEmptySlot(node, affixId, affixValue ?? (affixRandom ??= new SRandom(seed)).NextDouble());
        }

        node.Durability = row.initial_durability;
        return node;
    }

    /// <summary>The node of a record, without its children; null when its row no longer exists.</summary>
    public SkillNode RecoverSkillNode(SkillNodeSaveData nodeSaveData)
    {
        SkillNodeSaveData saved = nodeSaveData;
        if (saved.brainIndex >= 0 && Tables.GetCsvSkillNode(saved.id)?.node_big_type == SkillBigNodeType.Brain)
        {
            BrainNode brain = CreateBrain(saved.id, saved.seed, saved.brainIndex, saved.tempBrain);
            brain.addCapacity = saved.shopAddCapacity;
            return brain;
        }

        if (CreateNode(saved.id, saved.seed, saved.uid) is not { } node)
            return null;

        node.Durability = saved.Durability;
        RecoverAffixes(node, saved.skillaffixs, node.SkillAffixes.Count);
        RecoverAffixes(node, saved.skillaffix_specials, node.SkillAffixSpecials.Count);
        if (saved.skillaffix_invisible is { } hidden)
            RecoverFlags(SkillNodeManager.I.AddInvisibleAffix(node, hidden.id, hidden.range), hidden);
        node.IsProtected = saved.isProtected;
        node.IsRecent = saved.isRecent;
        node.usedInUiShow = saved.usedInUiShow;
        return node;
    }

    public ActorSkill CreateActorSkill(int id)
    {
        CsvActorSkill row = Tables.GetCsvActorSkill(id);
        ActorSkill skill = CreateByName<ActorSkill>(row.script_name);
        SRandom sr = new(MonsterSeed);
        skill.SetCsv(row, sr);
        AddSkillComponent(skill, row, sr);
        SetComponentsLogic(skill);
        if (skill.TryGetComponent(out AtkSpeedComponentBase timer))
            timer.NotifyComponent = skill;
        return skill;
    }

    public BossSkill CreateBossSkill(int id)
    {
        CsvBossSkill row = Tables.GetCsvBossSkill(id);
        BossSkill skill = CreateByName<BossSkill>(row.script_name);
        SRandom sr = new(MonsterSeed);
        skill.SetCsv(row, sr);
        AddSkillComponent(skill, row, sr);
        AddTelegraph(skill);
        SetComponentsLogic(skill);
        skill.OnCreate();
        return skill;
    }

    /// <summary>Gives a monster's or a boss's skill a telegraph, when the table asks for one.</summary>
    public void AddTelegraph(Skill skill)
    {
        if (Tables.GetCsvNPCSkillInfo(skill.ID) is { show_skill_range: true } info)
            skill.AddComponent(new SkillRangeWaringComponent { WarningTime = info.warning_time / 1000f });
    }

    public ActorBuff CreateActorBuff(CsvActorBuff csv, Skill reseaskill, Actor sender, Actor target)
    {
        ActorBuff buff = CreateByName<ActorBuff>(csv.script_name);
        buff.Init();
        buff.ReleaseSkill = reseaskill;
        buff.Owner = target;
        buff.Releaser = sender;
        buff.CsvActorBuff = csv;
        buff.BuffType = csv.buff_type;
        buff.buffEffectType = csv.buff_effect_type;
        return buff;
    }

    public DifficultyAffix CreatDifficultyAffix(DifficultyAffixData data)
    {
        CsvDifficultyAffix row = Tables.GetCsvDifficultyAffix(data.ID);
        DifficultyAffix affix = CreateByName<DifficultyAffix>(row.func_name);
        affix.Csv = row;
        affix.data = data;
        return affix;
    }

    /// <summary>A new object of the class that a table names; null when it is not a <typeparamref name="T"/>.</summary>
    public T CreateByName<T>(string name) where T : class
    {
        if (!constructors.TryGetValue(name, out Type type))
            constructors[name] = type = TypeByName.Find("Orvix." + name) ?? throw new TypeLoadException("can not find type " + name);
        return Activator.CreateInstance(type) as T;
    }

    // Read from the digits as written, without writing them into a string: an organ is made at every monster's birth.
    private static bool ReadsAsBrainUid(Guid uid, out int number)
    {
        Span<char> digits = stackalloc char[32];
        uid.TryFormat(digits, out int written, "N");
        return int.TryParse(digits[..written], CultureInfo.InvariantCulture, out number) && number <= LastBrainUid;
    }

    private static void AddFreeSlots<T>(List<T> slots, int count) where T : class
    {
        for (int i = 0; i < count; i++)
            slots.Add(null);
    }

    // The message of a missing row is written only when one is missing: an organ is made at every monster's birth.
    private static CsvSkillNode FindOrganRow(int id, string whenMissing, string whenBrain)
    {
        CsvSkillNode row = Tables.GetCsvSkillNode(id);
        if (row == null)
            Log.Info($"{whenMissing}{id}");
        else if (row.node_big_type == SkillBigNodeType.Brain)
            Log.Error(whenBrain);
        else
            return row;
        return null;
    }

    /// <summary>The row may have fewer slots than it had when the save was written; the surplus is lost.</summary>
    private static void RecoverAffixes(SkillNode node, SkillAffixSaveData[] saved, int slotCount)
    {
        for (int slot = 0; slot < slotCount && slot < saved?.Length; slot++)
        {
            if (saved[slot] is { } entry)
                RecoverFlags(SkillNodeManager.I.AddSkillNodeAffixAtEmptySlot(node, entry.id, entry.range, slot), entry);
        }
    }

    private static void RecoverFlags(SkillAffix affix, SkillAffixSaveData saved)
    {
        if (affix == null)
            return;

        affix.Locked = saved.locked;
        affix.Invisible = saved.invisible;
    }
}
