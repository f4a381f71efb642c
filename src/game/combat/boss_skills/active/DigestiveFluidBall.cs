namespace Orvix;

/// <summary>A plain skill: everything comes from its row.</summary>
public sealed class DigestiveFluidBall : BossSkill;
