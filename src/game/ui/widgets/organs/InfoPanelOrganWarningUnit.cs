/*
 * Shows one abnormal reason as either a warning or a milder reminder, and stores it so that
 * Trigger can pick the help page. Clicking the button runs Trigger, which other code may also call
 * directly.
 */
namespace Orvix.UI;

/// <summary>Says why an organ does not work fully, and links to the help page that explains it.</summary>
public sealed class InfoPanelOrganWarningUnit : Behaviour
{
    private const int LowAtkSpeedPage = 10;
    private const int LowSummonCountPage = 11;

    [Bind] private SceneObject m_WarningObj;
    [Bind] private SceneObject m_ReminderObj;
    [Bind] private OrvdButton m_WarningBtn;
    [Bind] private Label m_WarningDesc;
    [Bind] private Label m_ReminderDesc;

    public SkillNodeAbnormal SkillNodeAbnormal { get; private set; }

    public void ShowInfo(SkillNodeAbnormal reason)
    {
        SkillNodeAbnormal = reason;
        switch (reason)
        {
            // Low summon count and low attack speed use the warning box, while low damage effect
            // uses the reminder box.
            case SkillNodeAbnormal.LowSummonCount:
                Show(m_WarningDesc, "召唤物不繁殖提示");
                break;
            case SkillNodeAbnormal.LowAtkSpeed:
                Show(m_WarningDesc, "效果器无法激活提示");
                break;
            case SkillNodeAbnormal.LowDamageEffect:
                Show(m_ReminderDesc, "效能过低提示");
                break;
        }
    }

    public void Trigger()
    {
        // A low damage effect has no help page, so triggering it does nothing.
        if (SkillNodeAbnormal == SkillNodeAbnormal.LowSummonCount)
            UITutorial.LinkTo(LowSummonCountPage);
        else if (SkillNodeAbnormal == SkillNodeAbnormal.LowAtkSpeed)
            UITutorial.LinkTo(LowAtkSpeedPage);
    }

    /// <summary>
    /// If no hint icon is found under this row, the call is simply skipped.
    /// </summary>
    public void StartFillAni(float start, float total) =>
        SceneObject.GetInChildren<GeneralButtionHintIcon>()?.StartLongpress(start, total);

    public void ClearFillAni() => SceneObject.GetInChildren<GeneralButtionHintIcon>()?.ClearLongpress();

    protected override void OnCreated() => m_WarningBtn.AddClickOp(Trigger);

    private void Show(Label text, string key)
    {
        // Compares label references to choose the box, so the caller must pass one of the two
        // fields; any other label would hide both boxes.
        m_WarningObj.SetActive(text == m_WarningDesc);
        m_ReminderObj.SetActive(text == m_ReminderDesc);
        text.Text = key.Localize();
    }
}
