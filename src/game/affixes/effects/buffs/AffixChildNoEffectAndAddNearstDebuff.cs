namespace Orvix;

/// <summary>Makes the organ's beam carry the debuffs of the nearest debuff organs below it, in place of its damage.</summary>
public sealed class AffixChildNoEffectAndAddNearstDebuff : AffixSwitch
{
    private BuffComponent[] EffectDebuffs = [];

    public override void OnNodeEffect(SkillNode node)
    {
        Hub.OnBeamHitActor += OnBeamHitActor;
        List<SkillNode> debuffs = SkillNodeEx.GetInChildren(node, organ => organ.NodeType == EnumNodeType.Debuff, false);
        int nearest = debuffs.Min(organ => (int?)organ.DeepFormBrain) ?? 0;
        EffectDebuffs = [.. debuffs.Where(organ => organ.DeepFormBrain == nearest).Select(organ => organ.GetComponent<BuffComponent>())];
    }

    public override void OnNodeUnEffect(SkillNode node)
    {
        Hub.OnBeamHitActor -= OnBeamHitActor;
        EffectDebuffs = [];
    }

    protected override void Set(bool on) => SkillNode.BeamChildNoEffect = on;

    private void OnBeamHitActor(Skill skill, Actor sender, List<ActorObj> targets)
    {
        if (skill != SkillNode)
            return;

        foreach (ActorObj target in targets)
        {
            foreach (BuffComponent debuff in EffectDebuffs)
            {
                if (!target.IsDead)
                    BuffManager.I.AddBuff(debuff, sender, target.Actor);
            }
        }
    }
}
