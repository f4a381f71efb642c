/*
 * Listens for finished damage while in effect and gives the player a four-second move slow of V1
 * percent.
 */
namespace Orvix;

/// <summary>Every direct hit slows the player for a while.</summary>
public class DifficultySlowness : DifficultyAffix
{
    private const float SlowSeconds = 4f;

    private float reduceScale;

    public override void SkillEffect()
    {
        base.SkillEffect();
        reduceScale = data.V1 / 100f;
        EventHub.I.OnAfterExecuteDamage += OnAfterExecuteDamage;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.OnAfterExecuteDamage -= OnAfterExecuteDamage;
    }

    private void OnAfterExecuteDamage(Skill skill, DamageCalOutputData hit)
    {
        // Damage over time is left out, so its ticks cannot keep renewing the slow, and a dead
        // player gets none. V1 = 30 gives 0.3.
        if (!hit.isDamageOverTime && hit.target is Player { IsDead: false } player)
            BuffManager.I.AddBuff(MoveSlowBuffID, this, null, player, SlowSeconds, reduceScale, 1);
    }
}
