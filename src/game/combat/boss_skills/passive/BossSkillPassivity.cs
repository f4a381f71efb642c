namespace Orvix;

/// <summary>A boss skill that acts on its own and takes no part in the rotation of stages.</summary>
public class BossSkillPassivity : BossSkill;
