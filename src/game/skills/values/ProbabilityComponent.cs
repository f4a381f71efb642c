namespace Orvix;

/// <summary>The chance, in percent, that a trigger organ fires.</summary>
public class ProbabilityComponent : PropertyComponent
{
    public const string probabilityPropName = "probability";

    public int orlP;
    public SRandom SR;
    public int affixAddValue;

    /// <summary>The organ's children may use this chance as their critical chance.</summary>
    public bool ShareCritP;

    /// <summary>Every check succeeds.</summary>
    public bool IgnoreP;

    /// <summary>The result, 0 to 100.</summary>
    public int SumP;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        UpdateValue();
    }

    public void AffixAddValue(int v) => SetAffixAddValue(affixAddValue + v);

    public void SetAffixAddValue(int v)
    {
        affixAddValue = v;
        UpdateValue();
    }

    public void UpdateValue()
    {
        SumP = Math.Clamp(orlP + affixAddValue, 0, 100);
        Skill.SetShowPropertie(probabilityPropName, SumP);
    }

    public bool CheckEffect()
    {
        if (IgnoreP)
            return true;

        int draw = SR.Next(0, 100);
        if (SumP <= 0)
            return false;

        int chance = Skill.DoubleProbability ? SumP * 2 : SumP;
        return chance >= draw || (Skill.LuckProbality && chance >= SR.Next(0, 100));
    }
}
