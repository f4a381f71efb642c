namespace Orvix.UI;

/// <summary>A boss trial on an area's map.</summary>
public class BossTrialUnit : TrialUnit;
