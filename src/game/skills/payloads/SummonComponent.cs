namespace Orvix;

/// <summary>Creates allies around its trigger, up to a number alive at once.</summary>
public partial class SummonComponent : PropertyComponent, IEffectComponent
{
    // The handlers it joins its events with, made once, so that joining and leaving them again makes no new ones.
    private Action<Actor, ActorRemoveType> m_OnRemoveActorHandler;

    private const string CountProperty = "fertility";
    private const string MaxCountProperty = "summon_max_count";

    /// <summary>Actor rows, used in turn.</summary>
    public int[] ids;

    public int curIdIndex;
    public float orlcount;
    public float affixAddScale;

    /// <summary>Summons for each firing; the fraction is lost.</summary>
    public float CurCount;

    public int orlMaxCount;
    public int affixAddMaxCount;
    public int MaxCount;

    /// <summary>Change of the count for each level of depth below the first, as a fraction.</summary>
    public float orlDecay;

    public float affixdecayAddScale;
    public SkillNode SkillNode;

    /// <summary>The summons that are alive.</summary>
    public readonly List<Actor> Childs = [];

    private ParentEfficiencyHook m_ParentHook;

    // Set by boss skills.
    public bool useCustomOffset;
    public Vector2 customOffset;
    public bool UseTriggerPos;

    // Set by affixes and genes.
    public bool randomAtScene;
    public bool atEnemyCenterPos;
    public int CanHitTimes;
    public float AffixAddMoveSpeedScale;
    public bool ClonePlayerNodeTree;
    public int AffixEnemyHatchAddAdsorbLimit;
    public bool AffixCanAbsortFriend;
    public bool isDisableByGene;

    public float Decay =>
        SkillNode?.ConnectedBrainNode != null ? orlDecay * (SkillNode.DeepFormBrain - 1) * (1 + affixdecayAddScale) : 0;

    public float GetSummmonCount =>
        MathF.Max(0, (1 + Decay) * (1 + affixAddScale) * orlcount * (SkillNode?.ParentNode?.SkillEfficacy ?? 1));

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        SkillNode = skill as SkillNode;
        if (SkillNode != null)
            m_ParentHook = new ParentEfficiencyHook(SkillNode, RefreshValue);

        RefreshValue();
    }

    public override void DetachSkill()
    {
        m_ParentHook?.Detach();
        m_ParentHook = null;
        SkillNode = null;
    }

    public override void Effect() => EventHub.I.OnRemoveActor += m_OnRemoveActorHandler ??= OnRemoveActor;

    public override void UnEffect()
    {
        EventHub.I.OnRemoveActor -= m_OnRemoveActorHandler;
        Childs.Clear();
    }

    public void RefreshValue()
    {
        CurCount = GetSummmonCount;
        MaxCount = orlMaxCount + affixAddMaxCount;
        Skill.SetShowPropertie(CountProperty, CurCount);
        Skill.SetShowPropertie(MaxCountProperty, MaxCount);
        if (Decay != 0)
            Skill.SetPropertyDecay(CountProperty, Decay);
        SkillNode?.CalAbnormalReason();
    }

    public void AffixAddCountCount(float addScale)
    {
        affixAddScale += addScale;
        RefreshValue();
    }

    public void AffixAddMaxCount(int c)
    {
        affixAddMaxCount += c;
        RefreshValue();
    }

    public void AffixAddDecayScale(float scale)
    {
        affixdecayAddScale += scale;
        RefreshValue();
    }

    private void OnRemoveActor(Actor actor, ActorRemoveType type)
    {
        if (actor.SummonerSKill == Skill)
            Childs.Remove(actor);
    }
}
