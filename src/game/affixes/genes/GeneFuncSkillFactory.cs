namespace Orvix;

/// <summary>Creates a gene function by the name that the gene table gives it.</summary>
public sealed class GeneFuncSkillFactory : SingletonObj<GeneFuncSkillFactory>
{
    public GeneFuncSkill CreateGeneSkill(string script_name) => TypeByName.Create<GeneFuncSkill>("Orvix." + script_name);
}
