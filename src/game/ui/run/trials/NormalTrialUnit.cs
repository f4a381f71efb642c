namespace Orvix.UI;

/// <summary>An ordinary trial on an area's map.</summary>
public class NormalTrialUnit : TrialUnit;
