/*
 * Shows one upgrade record with its level, its price and whether the player can pay, and passes
 * clicks and pointer entry to the owner through two callbacks. The row buys nothing itself: the
 * owner does that and then calls Refresh, which reads level and cells again from GameData.
 */
using System.Globalization;

namespace Orvix.UI;

/// <summary>One permanent upgrade, with its level and the price of the next.</summary>
public class ParagonUnit : UIContent, IPointerEnterHandler
{
    [Bind] private Label m_NameText;
    [Bind] private Label m_LevelText;
    [Bind] private SceneObject m_CostObj;
    [Bind] private Label m_CostText;
    [Bind] private SceneObject m_CostNotEnoughObj;
    [Bind] private Label m_CostNotEnoughText;
    [Bind] private SceneObject m_MaxLevelObj;
    [Bind] private SceneObject m_SelectedObj;
    [Bind] private OrvdButton m_UnitBtn;

    public Action<ParagonUnit> OnClickUnitBtn;
    public Action<ParagonUnit> OnPointerEnterUnit;

    public CsvParagon Csv { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_UnitBtn.AddClickOp(() => OnClickUnitBtn?.Invoke(this), true);
    }

    public void ShowData(CsvParagon record)
    {
        Csv = record;
        GameData data = GameData.instance;
        int level = data.GetParagonLevel(record.type);
        // The price grows evenly with the level: a base of 10 and a cost_add of 5 give 25 at level
        // 3.
        int cost = record.cost + level * record.cost_add;
        bool atMax = data.CheckParagonMaxLevel(record.type);
        m_NameText.Text = record.Name();
        // A max of 0 is written as no limit.
        m_LevelText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", level, record.max == 0 ? "∞" : record.max);
        // Exactly one of the three objects is on: maximum reached, affordable or too dear.
        m_MaxLevelObj.SetActive(atMax);
        m_CostObj.SetActive(!atMax && data.m_Cell >= cost);
        m_CostNotEnoughObj.SetActive(!atMax && data.m_Cell < cost);
        m_CostText.SetNumber(cost);
        m_CostNotEnoughText.SetNumber(cost);
    }

    public void Refresh()
    {
        // A row that has not been given a record yet is left alone.
        if (Csv != null)
            ShowData(Csv);
    }

    public void SetSelected(bool selected) => m_SelectedObj.SetActive(selected);

    public void OnPointerEnter(PointerEvent e)
    {
        // Pointer entry counts only in keyboard mode, so a resting pointer does not move the
        // selection while a gamepad is in use.
        if (m_InputMode == InputMode.Keyboard)
            OnPointerEnterUnit?.Invoke(this);
    }
}
