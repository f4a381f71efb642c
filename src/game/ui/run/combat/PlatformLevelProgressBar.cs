/*
 * Polls the current level each frame and shows the bar while one of its platforms has an active
 * trigger. When a platform is finished, an event hides the bar and shows the finish effect, which
 * is hidden again as its animation state ends. RefreshAtStart clears both for a new level.
 */
using static Orvix.AnimatorStateBehaviour;

namespace Orvix.UI;

/// <summary>The marks of a platform level, and a bar for the platform the player stands on.</summary>
public class PlatformLevelProgressBar : LevelProgressBar
{
    [Bind] private Image m_ProgressBarImg;
    [Bind] private SceneObject m_ProgressBarObj;
    [Bind] private SceneObject m_ProgressFinishedObj;
    [Bind] private Animator m_ProgressFinishAni;

    private LevelManager LM;

    protected override void OnCreated()
    {
        LM = GameCore.I.Get<LevelManager>();
        EventHub.I.OnPlatformFinish += OnPlatformFinish;
        m_ProgressFinishAni.Regist(StateType.OnStateExit, (_, _) => m_ProgressFinishedObj.SetActive(false));
    }

    protected override void OnFrame()
    {
        // In a level of another kind the bar is left as it was, so RefreshAtStart has to hide it.
        if (LM.m_CurrentLevel is not PlatformLevel level)
            return;

        m_ProgressBarObj.SetActive(level.ActiveTrigger != null);
        // The cast keeps the fraction: 3 of 4 fills 0.75, where an integer division would give 0.
        if (level.ActiveTrigger is { } trigger)
            m_ProgressBarImg.FillAmount = (float)trigger.Progress / trigger.ProgressMax;
    }

    public void RefreshAtStart()
    {
        m_ProgressBarObj.SetActive(false);
        // Also clears an effect left over from an earlier level before its animation could end.
        m_ProgressFinishedObj.SetActive(false);
    }

    private void OnPlatformFinish(PlatformLevel.Trigger trigger)
    {
        m_ProgressBarObj.SetActive(false);
        m_ProgressFinishedObj.SetActive(true);
    }
}
