namespace Orvix;

/// <summary>Makes the organ's beam carry the debuffs of the nearest debuff organs below it, in place of its damage.</summary>
public sealed class AffixChildNoEffectAndAddNearstDebuff : AffixSwitch
{
    private readonly List<BuffComponent> EffectDebuffs = [];

    // The debuff organs found below, by their depth under the brain.
    private readonly Dictionary<int, List<BuffComponent>> tempBuffComDic = [];

    // The debuffs of one hit, so that a change of the organ's tree during the hit cannot upset the walk.
    private readonly List<BuffComponent> effectingBuffComs = [];

    public override void OnNodeEffect(SkillNode node)
    {
        Hub.OnBeamHitActor += OnBeamHitActor;
        EffectDebuffs.Clear();
        tempBuffComDic.Clear();
        int nearest = int.MaxValue;
        SkillNodeEx.ForeachNodeFromParent(node, organ =>
        {
            if (organ.NodeType != EnumNodeType.Debuff)
                return;

            if (!tempBuffComDic.TryGetValue(organ.DeepFormBrain, out List<BuffComponent> atDepth))
                tempBuffComDic[organ.DeepFormBrain] = atDepth = [];
            atDepth.Add(organ.GetComponent<BuffComponent>());
            nearest = Math.Min(nearest, organ.DeepFormBrain);
        }, false);
        if (tempBuffComDic.TryGetValue(nearest, out List<BuffComponent> nearestDebuffs))
            EffectDebuffs.AddRange(nearestDebuffs);
    }

    public override void OnNodeUnEffect(SkillNode node)
    {
        Hub.OnBeamHitActor -= OnBeamHitActor;
        EffectDebuffs.Clear();
    }

    protected override void Set(bool on) => SkillNode.BeamChildNoEffect = on;

    private void OnBeamHitActor(Skill skill, Actor sender, List<ActorObj> targets)
    {
        if (skill != SkillNode)
            return;

        effectingBuffComs.Clear();
        effectingBuffComs.AddRange(EffectDebuffs);
        foreach (ActorObj target in targets)
        {
            if (target.IsDead)
                continue;

            foreach (BuffComponent debuff in effectingBuffComs)
                BuffManager.I.AddBuff(debuff, sender, target.Actor);
        }
    }
}
