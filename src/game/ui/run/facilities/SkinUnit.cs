/*
 * Shows the skin with a given id and reports clicks to its owner, which also sets the selection
 * mark.
 */
namespace Orvix.UI;

/// <summary>One look for a body part: the one worn there, or one on offer.</summary>
public class SkinUnit : UIContent
{
    [Bind(Optional = true)] public PlayerPartName m_PlayerPartName;
    [Bind] private OrvdButton m_UnitBtn;
    [Bind] private SceneObject m_SelObj;
    [Bind] private PlayerUIOrgan m_PlayerUIOrgan;
    [Bind(Optional = true)] private bool m_FixedPart;

    public Action<SkinUnit> OnClickUnitBtn;

    public int SkinID { get; private set; }

    public CsvPlayerOrgan Csv { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_UnitBtn.AddClickOp(() => OnClickUnitBtn?.Invoke(this), true);
    }

    public void ShowData(int id)
    {
        SkinID = id;
        Csv = CsvManager.Instance.GetCsvPlayerOrgan(id);
        // An id without a record hides the picture, while SkinID still keeps the id.
        m_PlayerUIOrgan.SetShown(Csv != null);
        if (Csv != null)
            m_PlayerUIOrgan.Show(Csv, false);

        // A fixed slot keeps the part it was bound with, even when empty; otherwise the part
        // follows the record, or is None without one.
        if (!m_FixedPart)
            m_PlayerPartName = Csv?.player_part_name ?? PlayerPartName.None;
    }

    public void SetSel(bool s) => m_SelObj.SetActive(s);
}
