namespace Orvix;

/// <summary>What a telegraph promised the player, which the attack then keeps to.</summary>
/// <param name="Position">Where its first shape lies, when it has one.</param>
public readonly record struct WarnedAim(Vector2 Direction, Vector2? Position, bool UseWorldPos)
{
    /// <summary>
    /// Takes the attacker's oldest telegraph of the skill, which ends its drawing; a looping skill leaves it queued.
    /// </summary>
    public static bool TryTake(Actor attacker, Skill skill, out WarnedAim aim)
    {
        aim = default;
        if (attacker?.SkillRangeWarningDic?.GetValueOrDefault(skill) is not { Count: > 0 } queue)
            return false;

        SkillRangeWarningData warning = queue.Peek();
        Vector2? pos = warning.SkillRangeShapeDatas is [var first, ..] ? first.Pos : null;
        // While it follows its target the telegraph's direction is the whole way there, and a strike that lays its
        // shape along the direction would reach that far.
        aim = new WarnedAim(warning.SkillDir.Normalized(), pos, warning.UseWorldPos);
        if (!skill.LoopFire)
            SkillRangeWarningData.Pool.I.Release(queue.Dequeue());
        return true;
    }
}
