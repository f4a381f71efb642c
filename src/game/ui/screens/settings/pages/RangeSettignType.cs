namespace Orvix.UI;

/// <summary>The rows of the training range's page, in order.</summary>
public enum RangeSettignType
{
    HP,
    Frequency,
}
