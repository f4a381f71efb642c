/*
 * Turns a chosen number of one ordinary potion into potion points, previewing the points gained
 * and the potions left. ShowUI looks up the stack that the limit, the labels and Confirm depend
 * on. Confirm closes the dialog and returns the stack and the points to UIEnchant.
 */
namespace Orvix.UI;

/// <summary>Turns a number of ordinary potions into potion points.</summary>
public class UIRetrivePotion : CountDialog
{
    [Bind] private Label m_PointText;
    [Bind] private Label m_CurrentCountText;
    [Bind] private Label m_AfterCountText;
    [Bind] private Label m_RetriveCountText;
    [Bind] private Label m_GainPointText;
    [Bind] private Image m_CurrentIcon;
    [Bind] private Image m_AfterIcon;

    private Potion m_Potion;
    private int m_RetriveCount = 1;

    protected override int Count => m_RetriveCount;

    protected override int Limit => m_Potion.Count;

    public void ShowUI(int id)
    {
        m_GameData = GameData.instance;
        // UIEnchant opens this dialog for a stack with a count above zero, so the search finds
        // one.
        m_Potion = m_GameData.m_Potions.Find(potion => potion.ID == id);
        m_CurrentIcon.Sprite = AssetManager.LoadPotionIcon(m_Potion.Csv.icon, SceneObject);
        m_AfterIcon.Sprite = m_CurrentIcon.Sprite;
        m_CurrentCountText.SetNumber(m_Potion.Count);
        m_PointText.SetNumber(m_GameData.m_PotionPoint);
        m_AjustBtns.Select(m_Add1Btn);
        StepTo(1);
    }

    public override void CloseUI()
    {
        base.CloseUI();
        m_Potion = null;
    }

    protected override void SetCount(int count)
    {
        m_RetriveCount = count;
        m_RetriveCountText.SetNumber(count);
        // Levels count from 1 and the table from 0: three potions of level 2 give three times
        // entry 1.
        m_GainPointText.SetNumber(count * MiscCfg.Instance.PotionRetrive[m_Potion.Csv.lv - 1]);
        m_AfterCountText.SetNumber(m_Potion.Count - count);
    }

    protected override void Confirm()
    {
        // CloseUI sets m_Potion to null, so a local keeps the stack for the call after it.
        Potion potion = m_Potion;
        int points = GetCom<GameDataManager>().RetrivePotion(potion, m_RetriveCount);
        CloseUI();
        UIManager.Instance.GetUIMain<UIEnchant>().ReturnAfterRetrive(potion, points);
    }
}
