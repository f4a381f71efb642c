/*
 * Shows an affix's name with its level and its description, and keeps the affix so that a language
 * change can build both texts again.
 */
namespace Orvix.UI;

/// <summary>One difficulty affix that the run already carries.</summary>
public class ChoseDifficultyUnit : UIContent
{
    [Bind] private Label m_NameText;
    [Bind] private Label m_DescText;

    public DifficultyAffixData Data { get; private set; }

    public void ShowData(DifficultyAffixData ad)
    {
        // Covers a language change that comes before any affix was set.
        if (ad == null)
            return;

        Data = ad;
        m_NameText.Text = ad.Csv.Name() + " Lv." + ad.Lv;
        m_DescText.Text = ad.GetDesc();
    }

    protected override void OnLanguageChanged() => ShowData(Data);
}
