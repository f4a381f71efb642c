/*
 * Shows the loot of the current trial in the inherited panel, with the music lowered from ShowUI
 * until CloseUI.
 */
namespace Orvix.UI;

/// <summary>Lists what the current run has picked up so far.</summary>
public class UICombatBag : LootScreen
{
    [Bind] private SceneObject m_LootObj;
    [Bind] private SceneObject m_NothingObj;

    protected override void OnCreated()
    {
        base.OnCreated();
        RegistBack(CloseUI, m_GeneralBottomButtonSet);
    }

    public void ShowUI()
    {
        SoundManager.Instance?.SetBgmVolumeLow();
        var loot = GameData.instance.m_TrialData.m_LootItems;
        m_LootObj.SetActive(loot.Count > 0);
        m_NothingObj.SetActive(loot.Count == 0);
        // The panel selects an icon as soon as it is filled, so it must not be given an empty
        // list.
        if (loot.Count > 0)
            m_LootItemPanel.ShowLootResult(loot, null);
    }

    public override void CloseUI()
    {
        base.CloseUI();
        SoundManager.Instance?.SetBgmVolumeRecover();
    }
}
