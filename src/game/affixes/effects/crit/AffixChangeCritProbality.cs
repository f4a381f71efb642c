namespace Orvix;

/// <summary>Adds to the organ's critical chance, giving it one if it has none.</summary>
public sealed class AffixChangeCritProbality : AffixAdder
{
    protected override void Add(float value)
    {
        if (Own<CritProbabilityComponent>() == null)
            SkillNode.AddComponent(new CritProbabilityComponent());

        Own<CritProbabilityComponent>().AffixAddValue(RoundHalfEven(value * 100));
    }
}
