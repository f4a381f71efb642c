using System.Globalization;

namespace Orvix.UI;

/// <summary>Writes numbers, ratios and prices into labels.</summary>
public static class LabelExt
{
    public static void ShowNumber(this Label label, long number) => label.Text = number.ToString(CultureInfo.InvariantCulture);

    public static void ShowRatio(this Label label, int part, int whole) =>
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", part, whole);

    /// <summary>A price has two looks; the one that matches the player's means is shown.</summary>
    public static void ShowPrice(this Label affordable, Label unaffordable, int price, int owned)
    {
        affordable.ShowNumber(price);
        unaffordable.ShowNumber(price);
        affordable.SceneObject.SetActive(owned >= price);
        unaffordable.SceneObject.SetActive(owned < price);
    }
}
