namespace Orvix;

/// <summary>Calls the ghost boss's minions to their places.</summary>
public sealed class GhostBossSummon : BossFixedPosSummon;
