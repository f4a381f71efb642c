namespace Orvix.UI;

/// <summary>Which of the two organ filters an entry belongs to.</summary>
public enum FilterType
{
    First,
    Organ,
}
