namespace Orvix;

/// <summary>Leaves a lingering burn, for the value in milliseconds, on the enemies that the organ's beam hits.</summary>
public sealed class AffixBeamDotEffect : AffixEffectAtOnce
{
    private const int BeamDotBuffId = 13;

    /// <summary>A burn of the organ's own, made as the organ goes into effect; the burns given out are table buffs.</summary>
    public DotBuff dotBuffFuncComponent;

    public override void OnNodeEffect(SkillNode node)
    {
        dotBuffFuncComponent = new DotBuff();
        Hub.OnBeamHitActor += OnBeamHitActor;
    }

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnBeamHitActor -= OnBeamHitActor;

    private void OnBeamHitActor(Skill skill, Actor sender, List<ActorObj> targets)
    {
        if (!CurEffect || skill != SkillNode)
            return;

        foreach (ActorObj target in targets)
        {
            if (IsLivingEnemy(sender, target))
                BuffManager.I.AddBuff(BeamDotBuffId, SkillNode, sender, target.Actor, EffectValue / 1000, 0);
        }
    }
}
