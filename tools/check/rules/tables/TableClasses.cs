/*
 * Joins a namespace and the class name in a cell, and looks the type up by that full name.
 */
namespace Orvix.Tools;

/// <summary>Every class that a row names exists.</summary>
internal sealed class TableClasses : Rule
{
    /// <summary>
    /// The namespace is put straight before the cell's text, so it must end in a dot.
    /// </summary>
    private static readonly (string Files, string Column, string Namespace)[] s_Columns =
    [
        ("Boss/BossSkill.csv ActorSkill.csv ActorBuff.csv", "script_name", "Orvix."),
        ("SkillAffix/AffixElement.csv DifficultyAffix.csv", "func_name", "Orvix."),
        ("Gene.csv", "func_skill", "Orvix."),
        ("Achievement.csv", "script", "Orvix.AchievementManagement."),
    ];

    public override bool NeedsServices => false;

    /// <summary>
    /// A type that is not found fails the pattern, and so does an abstract one, which includes
    /// interfaces and static classes.
    /// </summary>
    public override IEnumerable<string> Findings(CheckedContent content) =>
        from named in s_Columns
        from row in content.Rows(named.Files)
        where row[named.Column].Length > 0 && TypeByName.Find(named.Namespace + row[named.Column]) is not { IsAbstract: false }
        select row.Finding($"{named.Column}: there is no class {named.Namespace}{row[named.Column]}");
}
