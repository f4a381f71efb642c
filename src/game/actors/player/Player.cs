namespace Orvix;

/// <summary>The player's logic actor. It is rebuilt at every map; its brains and organs stay in the save.</summary>
public sealed class Player : Actor
{
    /// <summary>Null between maps.</summary>
    public static Player I;

    static Player() => Statics.Join(() => I = null);

    public float SightRangeSqr = 100f;
    public GameDataManager GM;
    public bool DeathRingEffecting;
    public AlphaData m_Alpha = new();

    /// <summary>Not saved; it only picks among organ looks.</summary>
    public SRandom SRandom = new();

    // The organs connected and disconnected since the looks were last refreshed.
    public List<SkillNode> ReMouldSkillNodeCacheAdd = [];
    public List<SkillNode> ReMouldSkillNodeCacheRemove = [];

    // What plugged genes change about drops.
    public int ExtraDropLevel100;
    public int ExtraDropNum100;
    public int ExtraDropBatteryNum100;
    public int OrganCopyProbility100;
    public int AdditionalReplicaOrganDropRate;
    public bool RecycleLootOrgan;

    // What plugged genes change about the build.
    public bool MultiBrain;
    public bool OneBrain;
    public bool OrganTypeBrain;
    public int OrganTypeBrainCapacityAdd;
    public int ExtraOrganCapacity;
    public float NearBrainDamageEffectAdd;
    public float LowRarityAddSkillAffixGene;

    public ActiveSkillGeneFuncSkill CurActiveSkill { get; set; }

    public bool LootCannotBeLost { get; set; }

    public GeneType PickGeneConvertFrom { get; set; }

    public GeneType PickGeneConvertTo { get; set; }

    /// <summary>-1 for no limit.</summary>
    public int MinOrganCapacity { get; set; } = -1;

    /// <summary>-1 for no limit.</summary>
    public int MaxOrganCapacity { get; set; } = -1;

    public override List<BrainNode> Brains => GameData.instance.BrainNodes;

    public override List<SkillNode> AllSkillNodes => GameData.instance.AllSkillNodes;

    public static void SetPlayer(Player p)
    {
        if (p != null)
            p.GM = GameCore.I.Get<GameDataManager>();
        I = p;
    }

    public static Player GetPlayer() => I;

    public void GetSkillNodeInventory(SkillNode node) => GM.AddSkillNodeInventory(node);

    public void RemoveSkillNodeInventory(SkillNode node) => GM.RemoveSkillNodeInventory(node);

    public void GetSkillNodeComponentInventory(SkillNode node) => GM.AddSkillNodeComponentInventory(node);

    public void RemoveSkillNodeComponentInventory(SkillNode node) => GM.RemoveSkillNodeComponentInventory(node);

    public void AddReMouldSkillNode(SkillNode node) => Move(node, ReMouldSkillNodeCacheRemove, ReMouldSkillNodeCacheAdd);

    public void RemoveRemouldSkillNode(SkillNode node) => Move(node, ReMouldSkillNodeCacheAdd, ReMouldSkillNodeCacheRemove);

    public int DropNum(int num) => num * (ExtraDropNum100 + 100) / 100;

    /// <summary>Rounds the fraction up by chance.</summary>
    public int DropNum(int num, SRandom srand) => srand.NextRoll100(num * (ExtraDropNum100 + 100));

    public int DropLevel(int level) => level * (ExtraDropLevel100 + 100) / 100;

    public int DropBatteryNum(int num) => num * (ExtraDropBatteryNum100 + 100) / 100;

    public bool CheckProbability(float value_100) => BattleSingleSR.NextProbability((int)value_100);

    /// <summary>Every organ under the brains, from each brain down.</summary>
    public List<SkillNode> ConnectedOrgans()
    {
        List<SkillNode> organs = [];
        foreach (BrainNode brain in Brains)
            SkillNodeEx.ForeachNodeFromParent(brain, organs.Add, false, null, null);
        organs.RemoveAll(organ => organ is EmptyNode);
        return organs;
    }

    /// <summary>The strongest effector is drawn opaque, and the others fade in proportion.</summary>
    public void UpdateAlphaData()
    {
        m_Alpha.MaxEffect = float.MaxValue;
        m_Alpha.nodeAlpha.Clear();

        List<(SkillNode Organ, float Strength)> effectors = [];
        float max = float.MinValue;
        foreach (SkillNode organ in ConnectedOrgans())
        {
            if (organ.SkillBigNodeType != SkillBigNodeType.Effector
                || organ.parentNode?.GetComponent<DamageEffectComponent>() is not { } effect)
                continue;

            effectors.Add((organ, effect.effectScale));
            max = MathF.Max(max, effect.effectScale);
        }

        if (max <= 0f)
            max = float.MaxValue;
        foreach ((SkillNode organ, float strength) in effectors)
            m_Alpha.nodeAlpha[organ] = Color.White.WithAlpha(strength / max);
    }

    public Color GetAlpha(SkillNode node)
    {
        if (!GameSetting.instance.AutoAlpha)
            return Color.White.WithAlpha(GameSetting.instance.EffectAlpha);

        bool known = m_Alpha.nodeAlpha.TryGetValue(node, out Color tint)
            || (node.CloneBy != null && m_Alpha.nodeAlpha.TryGetValue(node.CloneBy, out tint));
        return known ? tint : Color.Clear;
    }

    private static void Move(SkillNode node, List<SkillNode> from, List<SkillNode> to)
    {
        if (to.Contains(node))
            return;

        from.Remove(node);
        to.Add(node);
    }

    /// <summary>The colour that each organ's effects are drawn in.</summary>
    public sealed class AlphaData
    {
        public float MaxEffect = float.MaxValue;
        public Dictionary<SkillNode, Color> nodeAlpha = [];
    }
}
