namespace Orvix;

/// <summary>A chance, in percent, that a dropped organ is doubled.</summary>
public sealed class OrganCopyFuncSkill() : NumberGeneFuncSkill(GeneFuncType.OrganCopy)
{
    protected override void Add(Player player, int value) => player.OrganCopyProbility100 += value;
}
