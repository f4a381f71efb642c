namespace Orvix;

/// <summary>Turns the player into a ghost for a while.</summary>
public sealed class GhostStateGeneFuncSkill() : ActiveSkillGeneFuncSkill(GeneFuncType.ActiveSkill_GhostState)
{
    protected override void OnUsed() => BuffOwner(SkillConst.Ghost, Owner.ActorData.GetGhostStateDuration());
}
