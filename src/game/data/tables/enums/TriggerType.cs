namespace Orvix;

/// <summary>Which of its effectors a trigger organ fires.</summary>
public enum TriggerType
{
    All = 0,
    RandomOne = 1,
    RandomOne_NearBrainAll = 2,
}
