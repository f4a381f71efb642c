namespace Orvix;

/// <summary>The source of one trap's slows on one actor, by which they are removed together.</summary>
public class FakeTrapSkill : Skill;
