namespace Orvix;

/// <summary>A skill made of other skills; it adds nothing of its own.</summary>
public class CombineSkill : Skill;
