/*
 * Shows a potion in two independent steps, one overload of ShowData for the row and one for the
 * count, and passes clicks on with the tile itself as argument.
 */
namespace Orvix.UI;

/// <summary>A potion's tile, with its count.</summary>
public sealed class PotionUnit : UIContent
{
    [Bind] private Image m_IconImg;
    [Bind] private Label m_CountText;
    [Bind] private SceneObject m_LostObj;
    [Bind] private SceneObject m_SelectedObj;
    [Bind] public OrvdButton m_IconBtn;

    public Action<PotionUnit> OnClickIcon;

    public CsvPotion Csv { get; private set; }

    public void ShowData(CsvPotion csv)
    {
        Csv = csv;
        m_LostObj.SetActive(false);
        m_IconImg.Sprite = AssetManager.LoadPotionIcon(csv.icon, SceneObject);
    }

    /// <summary>
    /// The other overload leaves the count alone, so a reused tile keeps its old number until this
    /// is called.
    /// </summary>
    public void ShowData(int count)
    {
        m_CountText.SetNumber(count);
        m_CountText.SetShown(true);
    }

    public void SetSelected(bool selected) => m_SelectedObj.SetActive(selected);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The callback is read at the time of the click, so it may be set or replaced after
        // creation.
        m_IconBtn.AddClickOp(() => OnClickIcon?.Invoke(this));
    }
}
