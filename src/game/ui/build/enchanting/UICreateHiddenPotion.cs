/*
 * Lets the player pick how many of one hidden potion to make and pays for them with potion points.
 * ShowUI has to run first, because the limit, the labels and Confirm read the game data and potion
 * row it loads. A confirmed purchase closes the dialog and has UIEnchant redraw its points and
 * shelf.
 */
namespace Orvix.UI;

/// <summary>Spends potion points on a number of one hidden potion.</summary>
public class UICreateHiddenPotion : CountDialog
{
    [Bind] private Label m_PointText;
    [Bind] private Label m_CreateCountText;
    [Bind] private Label m_CostText;
    [Bind] private Label m_CostNotEnoughText;
    [Bind] private Image m_PotionIcon;

    private CsvPotion m_CsvPotion;
    private int m_CreateCount = 1;

    protected override int Count => m_CreateCount;

    /// <summary>
    /// Whole potions the points can buy: 250 points at a price of 100 give 2. A price of zero gives
    /// 0 instead of dividing by zero.
    /// </summary>
    protected override int Limit => Price == 0 ? 0 : m_GameData.m_PotionPoint / Price;

    private static int Price => MiscCfg.Instance.CreateHiddenPotionCost;

    public void ShowUI(int id)
    {
        m_GameData = GameData.instance;
        m_CsvPotion = CsvManager.Instance.GetCsvPotion(id);
        m_PotionIcon.Sprite = AssetManager.LoadPotionIcon(m_CsvPotion.icon, SceneObject);
        m_PointText.SetNumber(m_GameData.m_PotionPoint);
        m_AjustBtns.Select(m_Add1Btn);
        StepTo(1);
    }

    public override void CloseUI()
    {
        base.CloseUI();
        m_CsvPotion = null;
    }

    protected override void SetCount(int count)
    {
        m_CreateCount = count;
        m_CreateCountText.SetNumber(count);
        m_CostText.SetPrice(m_CostNotEnoughText, Price * count, m_GameData.m_PotionPoint);
    }

    protected override void Confirm()
    {
        if (m_GameData.m_PotionPoint < Price * m_CreateCount)
        {
            UIExt.ShowGeneralTip("药剂点数不足", true);
            return;
        }

        // CloseUI clears m_CsvPotion, so the id has to be used before it.
        GetCom<GameDataManager>().CreateHiddenPotion(m_CsvPotion.id, m_CreateCount);
        CloseUI();
        UIManager.Instance.GetUIMain<UIEnchant>().ReturnAfterCreate();
    }
}
