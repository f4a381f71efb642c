namespace Orvix;

/// <summary>Gives the organ more child slots; alone in an affix it makes a blood vessel.</summary>
public sealed class AffixAddMaxChildCount : AffixIntAdder
{
    protected override void Add(int count)
    {
        if (count != 0)
            SkillNode.AddMaxChildCount(count);
    }
}
