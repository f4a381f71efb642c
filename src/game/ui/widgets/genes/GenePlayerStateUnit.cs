/*
 * Writes one value into a label; a float is first formatted without decimals, and text is shown as
 * given.
 */
namespace Orvix.UI;

/// <summary>One row of the player's numbers.</summary>
public sealed class GenePlayerStateUnit : Behaviour
{
    [Bind] private Label m_ValueText;

    public void SetValue(int value) => m_ValueText.SetNumber(value);

    public void SetValue(float value) => SetValue(LocalFormat.Current.Number(value, "0"));

    public void SetValue(string value) => m_ValueText.Text = value;
}
