/*
 * Switches the DifficultyGravity flag on for the player and for each actor that ApplyAttribute
 * receives, and off again for the player in SkillUnEffect.
 */
namespace Orvix;

/// <summary>Nobody's shots can be aimed any more.</summary>
public class DifficultyGravity : DifficultyAddActorAttribute
{
    public override void SkillEffect()
    {
        base.SkillEffect();
        Player.I?.ActorData.DifficultyGravity = true;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        Player.I?.ActorData.DifficultyGravity = false;
    }

    protected override void ApplyAttribute(Actor actor) => actor.ActorData.DifficultyGravity = true;
}
