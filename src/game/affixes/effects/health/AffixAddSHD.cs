namespace Orvix;

/// <summary>Gives the target a short-lived shell at each event.</summary>
public sealed class AffixAddSHD : AffixEffectMult
{
    private const float ShellSeconds = 2;

    protected override void Act(float value, Actor target)
    {
        // Not in the organ's name: the shell's end could then set this affix off again.
        if (target == null)
            Log.Error($"need actor at addshd ,consider miss trigger condition . id = {Owner.csv.id}");
        else
            BuffManager.I.AddBuff(SkillConst.ShellBuffId, Skill.EmptySkill, target, target, ShellSeconds, value);
    }
}
