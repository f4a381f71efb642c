/*
 * Keeps the affix it shows in Data, so that its owner can read the choice and the texts can be
 * built again when the language changes. A click is passed to the owner, which decides on the
 * selection and sets the highlight through SetSelected.
 */
namespace Orvix.UI;

/// <summary>A card offering one difficulty affix for the next challenge level.</summary>
public class ChallengeDifficultyUnit : UIContent
{
    [Bind] private Image m_Img;
    [Bind] private OrvdButton m_UnitBtn;
    [Bind] private Label m_NameText;
    [Bind] private Label m_DescText;
    [Bind] private Label m_LvText;
    [Bind] private SceneObject m_SelectedObj;

    public Action<ChallengeDifficultyUnit> m_OnClickUnit;

    public DifficultyAffixData Data { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_UnitBtn.AddClickOp(() => m_OnClickUnit?.Invoke(this), true);
    }

    public void ShowData(DifficultyAffixData ad)
    {
        // UIChallengeSelection passes null to cards it has no affix for, after hiding them. Such a
        // card keeps its earlier Data, so check that a card is shown before using it.
        if (ad == null)
            return;

        Data = ad;
        m_Img.Sprite = AssetManager.LoadDifficultyImg(ad.Csv.image, SceneObject);
        m_NameText.Text = ad.Csv.Name();
        m_DescText.Text = ad.GetDesc();
        m_LvText.SetNumber(ad.Lv);
    }

    public void SetSelected(bool b) => m_SelectedObj.SetActive(b);

    protected override void OnLanguageChanged() => ShowData(Data);
}
