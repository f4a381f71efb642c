namespace Orvix.UI;

/// <summary>
/// Mote's line at the top of the base and of the build screens while no guide task is current: the second practice
/// fight, the gold organ (with the finds of the last fight, if any) and the first trial, the first trial alone, or more of the same. The combat screen shows it
/// only in the second practice fight, which no task names.
/// </summary>
public sealed class NextStepCard : Behaviour
{
    private const int FirstTrial = 101;

    [Bind] private SceneObject m_Card;
    [Bind] private Label m_Text;

    // The table rows' first part: the build screens say it more briefly than the base.
    [Bind(Optional = true)] private string m_Texts = "base";

    // When set, the one step that this card says; at any other it stays hidden.
    [Bind(Optional = true)] private string m_Only;

    private string m_Step;
    private string m_Key;
    private string m_Shown;

    /// <summary>The last part of the text key of the next step, or null while a guide task says it.</summary>
    public static string NextStep(GameData save)
    {
        if (save is not { m_GuideTaskData: null })
            return null;

        if (save.TutorialBattleFinished && !save.TutorialBattle2Finished)
            return "NextPractice";

        if (save.HighestCompleteTrial >= FirstTrial)
            return "Next";

        // The gold organ is asked for only while it lies loose. Once grafted it stays so, through a lost trial too,
        // and only the way down is left to say. The finds are named only when the last fight left some: a slot begun
        // with the tutorial skipped has the gold organ from the start and has found nothing yet.
        bool goldLoose = save.AllSkillNodes.Exists(static organ => organ.ID == GameData.TutorialProjectile && IsLoose(organ));
        bool finds = save.AllSkillNodes.Exists(static organ => organ.IsRecent && organ.ID != GameData.TutorialProjectile && IsLoose(organ));
        return !goldLoose ? "NextFirstWin" : finds ? "NextFirst" : "NextFirstGold";
    }

    private static bool IsLoose(SkillNode organ) => organ.ConnectedBrainNode == null;

    // Looked up every frame, so that a change of language shows at once.
    protected override void OnFrame()
    {
        string step = NextStep(GameData.instance);
        if (!string.IsNullOrEmpty(m_Only) && step != m_Only)
            step = null;

        // The card of the task just done stands in the same place until its tick has played.
        if (UIManager.Instance.GetUIMain<UITaskBrief>() is { ShowingComplete: true })
            step = null;

        // The key is made only when the step changes: this runs every frame.
        if (step != m_Step)
            (m_Step, m_Key) = (step, step == null ? null : $"{m_Texts}.{step}");

        string text = m_Key == null ? null : CsvLocalizeExt.Localize(m_Key);
        if (text == m_Shown)
            return;

        m_Shown = text;
        m_Card.SetActive(text != null);
        if (text != null)
            m_Text.Text = text;
    }
}
