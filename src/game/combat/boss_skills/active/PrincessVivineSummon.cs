namespace Orvix;

/// <summary>Calls the allies that a beam boss links to.</summary>
public sealed class PrincessVivineSummon : BossFixedPosSummon;
