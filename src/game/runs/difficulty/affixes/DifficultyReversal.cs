/*
 * Holds ReversalMoveDir on the player while the affix lasts: CanAdd admits only the player, and
 * SkillUnEffect clears the flag if a player exists.
 */
namespace Orvix;

/// <summary>The player's movement is mirrored on both axes.</summary>
public class DifficultyReversal : DifficultyAddActorAttribute
{
    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        Player.I?.ActorData.ReversalMoveDir = false;
    }

    protected override bool CanAdd(Actor actor) => actor is Player;

    protected override void ApplyAttribute(Actor actor) => actor.ActorData.ReversalMoveDir = true;
}
