namespace Orvix;

/// <summary>How often the dummies of the practice range attack.</summary>
public enum RangeSceneFrequencyOption
{
    Never = 0,
    Low = 1,
    Middle = 2,
    High = 3,
}
