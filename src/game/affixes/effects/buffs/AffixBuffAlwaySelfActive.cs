namespace Orvix;

/// <summary>Keeps the organ's own buff up for the whole level.</summary>
public sealed class AffixBuffAlwaySelfActive : AffixPersistentBuff
{
    private const float Forever = 1e10f;

    protected override SkillNode FirstPossibleSummoner => SkillNode.parentNode;

    protected override void GiveBuffs(Actor target)
    {
        if (Own<BuffComponent>() is { } buffCom)
            BuffManager.I.AddBuff(buffCom.buffid, SkillNode, Bearer, target, Forever, buffCom.EffectValue, 1, MakePersistent, true);
    }
}
