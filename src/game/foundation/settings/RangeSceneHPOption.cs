namespace Orvix;

/// <summary>How tough the dummies of the practice range are.</summary>
public enum RangeSceneHPOption
{
    Low = 0,
    Middle = 1,
    High = 2,
    VHight = 3,
    Max = 4,
}
