namespace Orvix;

/// <summary>The kinds of run.</summary>
public enum TrialType
{
    Normal = 0,
    Boss = 1,
    Tutorial = 2,
    Challenge = 3,
}
