using System.Globalization;

namespace Orvix.UI;

/// <summary>Writes ratios and prices into labels.</summary>
public static class LabelExt
{
    public static void SetRatio(this Label label, int part, int whole) =>
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", part, whole);

    /// <summary>A price has two looks; the one that matches the player's means is shown.</summary>
    public static void SetPrice(this Label affordable, Label unaffordable, int price, int owned)
    {
        affordable.SetNumber(price);
        unaffordable.SetNumber(price);
        affordable.SetShown(owned >= price);
        unaffordable.SetShown(owned < price);
    }
}
