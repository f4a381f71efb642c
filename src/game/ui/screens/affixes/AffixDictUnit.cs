/*
 * Draws one row of the affix list: ShowData fills in the description and tier span for a family
 * id, SetSelected toggles the highlight, and pointer entry and clicks go to the delegates its
 * owner assigns. The row does not know about its neighbours, so the owner has to clear the old
 * highlight when another row is selected.
 */
using System.Text.RegularExpressions;

namespace Orvix.UI;

/// <summary>One affix family in the dictionary: its text without numbers, and the span of its tiers.</summary>
public sealed class AffixDictUnit : UIContent, IPointerEnterHandler
{
    private static readonly Regex ReplaceAsMark = new("\\[(.+?)\\]");

    [Bind] public Label m_ContentText;
    [Bind] public Label m_TierText;
    [Bind] private SceneObject m_SelectedObj;
    [Bind] private OrvdButton m_UnitBtn;

    public Action OnClickUnit;
    public Action<AffixDictUnit> OnPointerEnterUnit;

    public int ID { get; private set; }

    /// <summary>The tiers of a family, lowest first.</summary>
    public static List<CsvSkillAffix> TiersOf(int basicID) =>
        [.. CsvManager.Instance.CsvSkillAffixDic.Values.Where(row => row.basic_id == basicID).OrderBy(row => row.lv)];

    public void ShowData(int id)
    {
        ID = id;
        // The lazy match turns each bracketed value into its own mark: "[5] to [9]" becomes "# to
        // #", not a single "#".
        m_ContentText.Text = ReplaceAsMark.Replace(CsvManager.Instance.GetCsvLocalizeSkillAffix(id).GetContent("desc"), "#");
        // TiersOf sorts by lv, so the two ends of the list give the span: levels 1, 2 and 3 show
        // T1-T3, a single level 2 shows T2.
        m_TierText.Text = TiersOf(id) switch
        {
            [] => "",
            [var only] => $"T{only.lv}",
            [var first, .., var last] => $"T{first.lv}-T{last.lv}",
        };
    }

    public void SetSelected(bool selected) => m_SelectedObj.SetActive(selected);

    public void OnPointerEnter(PointerEvent e) => OnPointerEnterUnit?.Invoke(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_UnitBtn.AddClickOp(() => OnClickUnit?.Invoke());
    }
}
