namespace Orvix.UI;

/// <summary>An organ that a trial is likely to drop, marked with where it comes from.</summary>
public class TrialPreferenceOrganUnit : Behaviour
{
    [Bind] private Image m_Icon;
    [Bind] private SceneObject m_Chest;
    [Bind] private SceneObject m_Enemy;

    public void ShowData(int organID, bool fromChest)
    {
        m_Icon.Sprite = AssetManager.LoadSkillIcon(CsvManager.Instance.GetCsvSkillNode(organID).icon, SceneObject);
        m_Chest.SetActive(fromChest);
        m_Enemy.SetActive(!fromChest);
    }
}
