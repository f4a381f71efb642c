/*
 * Drives the parts of the combat display that follow the running level: countdown, platform
 * progress, boss bar, tributes, illusion layers and the hurt flash. Subscribe ties them to the
 * event hub once; OnStartLevel then turns on what the new level needs, and OnFrame updates what
 * changes with time. Hits, healing and shell changes only mark the boss bar as dirty, so many of
 * them in one frame cost one redraw. Show, in the other part of the class, hides these elements,
 * so it has to run before OnStartLevel.
 */
using System.Globalization;
using static Orvix.AnimatorStateBehaviour;

namespace Orvix.UI;

// What the display follows of the running level. It hears every hit, so its handlers only set flags.
public partial class UICombat
{
    /// <summary>Makes the countdown show whole seconds rounded up.</summary>
    private const float RoundUpMs = 999f;

    [Bind] public Animator HurtAni;
    [Bind] public CakeExplosion BirthdayCakeFullScreenExplosion;
    [Bind] private SceneObject m_CountDownObj;
    [Bind] private Label m_CountdownText;
    [Bind] private SceneObject m_IllusivenessObj;
    [Bind] private Label m_IllusivenessLayerText;
    [Bind] private PlatformLevelProgressBar m_PlatformProgressBar;
    [Bind] private SceneObject m_BossBarObj;
    [Bind] private Label m_BossName;
    [Bind] private Image m_BossHpBarImg;
    [Bind] private Image m_BossShellBarImg;
    [Bind] private SceneObject m_TributePanelObj;
    [Bind] private Label m_TributeValueText;
    [Bind] private Image m_TributeProgress;

    /// <summary>
    /// Set when a boss level starts and cleared by CloseUI. It outlives the boss's death, so being
    /// set does not mean that the bar is showing.
    /// </summary>
    private Boss m_Boss;
    private bool m_BossBarDirty;
    private bool OnClearingScene;
    /// <summary>
    /// The starting -1 matches no real count, so the first value is written. The same holds for the
    /// illusion layers.
    /// </summary>
    private int m_ShownSeconds = -1;
    private int m_ShownIllusionLayers = -1;

    protected override void OnFrame()
    {
        base.OnFrame();
        // TimeLimit is in milliseconds and Elapsed in seconds. With a limit of 60,000 and 0.5
        // elapsed the sum is 60,499, shown as 01:00; at 60 elapsed it is 999, shown as 00:00.
        if (m_CountDownObj.ActiveSelf && LM.m_CurrentLevel is { m_Start: true, m_End: false } level)
            ShowCountdown(MathF.Max(level.TimeLimit + level.Elapsed * -1000f + RoundUpMs, 0f));

        ShowIllusionLayers();
        ShowGoal();
        ShowWhileOnTop(m_CornerObj, m_GeneralRightButtonSet.SceneObject);

        // The open statistics panel stands above the key hints; its own button stands only while it is closed.
        ShowHints(IsTop, m_HintsObj);
        ShowHints(IsTop && !m_StatisticsPanel.Show, m_StatisticsBtnObj);
        if (m_BossBarDirty)
            RefreshBossHPData();
    }

    protected override void OnLanguageChanged()
    {
        base.OnLanguageChanged();
        // Forgetting the key makes the next ShowGoal see a change and write the line again in the
        // new language.
        m_GoalKey = null;
        if (m_Boss != null && m_BossBarObj.ActiveSelf && LM.m_CurrentLevel is BossLevel)
            m_BossName.Text = m_Boss.Csv.Name;
    }

    /// <summary>
    /// Call this once only, since a second call would add the handlers again and run them twice per
    /// event.
    /// </summary>
    private void Subscribe()
    {
        var hub = EventHub.I;
        hub.OnBladderCounterUpdated += OnBladderCounterUpdated;
        hub.OnStartLevel += OnStartLevel;
        hub.OnLevelEndLogic += _ => m_CountDownObj.SetActive(false);
        hub.OnLevelProgressUpdate += OnLevelProgressUpdate;
        hub.OnActorReduceHP += (target, _, _, _) => OnActorChanged(target);
        hub.OnActorAddHP += (actor, _) => OnActorChanged(actor);
        hub.OnActorSetShell += (target, _) => OnActorChanged(target);
        hub.OnActorReduceShell += (target, _) => OnActorChanged(target);
        hub.OnActorRemoveShell += (target, _) => OnActorChanged(target);
        hub.OnAfterActorDied += OnAfterActorDied;
        hub.OnAfterExecuteDamage += OnAfterExecuteDamage;
        // A frozen game also holds the hurt flash at its current frame until the freeze ends.
        hub.OnGameFreeze += freeze => HurtAni.Speed = freeze ? 0f : 1f;
        hub.OnStartClearScene += start => OnClearingScene = start;
        hub.OnTributeProgressUpdate += RefreshChallengeInfo;
        hub.OnCakeExplosion += () => BirthdayCakeFullScreenExplosion.SetShown(true);
        HurtAni.Regist(StateType.OnStateExit, OnHurtAniStateExit);
    }

    private void OnStartLevel()
    {
        Level level = LM.m_CurrentLevel;
        m_CountDownObj.SetActive(level.TimeLimit > 0);
        if (level.TimeLimit > 0)
            ShowCountdown(level.TimeLimit);

        if (level is PlatformLevel platforms)
        {
            m_PlatformProgressBar.SetShown(true);
            // The bar is set up for the new level before its first progress is put on it.
            m_PlatformProgressBar.RefreshAtStart();
            ShowPlatformLevelProgress(platforms);
        }

        bool bossFight = level.LevelType is LevelType.Boss or LevelType.ChallengeBoss;
        m_BossBarObj.SetActive(bossFight);
        if (!bossFight)
            return;

        // A level of either boss type must be a BossLevel, or this cast throws.
        m_Boss = ((BossLevel)level).Boss;
        m_BossName.Text = m_Boss.Csv.Name;
        RefreshBossHPData();
    }

    private void ShowCountdown(float remainingMs)
    {
        var remaining = TimeSpan.FromMilliseconds(remainingMs);
        // Called each frame while time runs, so the text is built only when the whole second
        // changes.
        if ((int)remaining.TotalSeconds == m_ShownSeconds)
            return;

        m_ShownSeconds = (int)remaining.TotalSeconds;
        m_CountdownText.Text = remaining.ToString("mm':'ss", CultureInfo.InvariantCulture);
    }

    private void ShowIllusionLayers()
    {
        // Without a run the comparison gives false, and the check below then returns before Run is
        // read.
        bool shown = Run?.m_DifficultyAffixDatas?.Exists(static affix => affix.Is<DifficultyIllusiveness>()) == true;
        m_IllusivenessObj.SetActive(shown);
        if (!shown || m_ShownIllusionLayers == Run.m_DifficultyIllusivenessLayer)
            return;

        m_ShownIllusionLayers = Run.m_DifficultyIllusivenessLayer;
        m_IllusivenessLayerText.SetNumber(m_ShownIllusionLayers);
    }

    private void RefreshBossHPData()
    {
        // Cleared before the null check, so that a flag left from a closed display does not call
        // this again every frame.
        m_BossBarDirty = false;
        if (m_Boss == null)
            return;

        m_BossHpBarImg.FillAmount = m_Boss.GetHPPercent / 100f;
        m_BossShellBarImg.SetShown(m_Boss.ActorData.Shell > 0);
        UIRect shell = m_BossShellBarImg.SceneObject.Rect;
        // The shell bar is sized by width, not by fill: 25 percent in a parent 400 wide gives 100.
        // The height stays as it was.
        shell.SizeDelta = shell.SizeDelta with { X = shell.SceneObject.Parent.Rect.Width * m_Boss.GetShellPercent / 100f };
    }

    private void OnLevelProgressUpdate(Level level)
    {
        if (level is PlatformLevel platforms)
            ShowPlatformLevelProgress(platforms);
    }

    private void ShowPlatformLevelProgress(PlatformLevel level) => m_PlatformProgressBar.ShowData(
        level.Triggers.Count(), level.Triggers.Count(trigger => trigger.Finished), level.Triggers.Any(trigger => trigger.Progressing));

    private void RefreshChallengeInfo()
    {
        // Tribute events can arrive while the display is hidden; Show calls this again for a
        // challenge, so nothing is lost by returning.
        if (!SceneObject.ActiveInHierarchy)
            return;

        m_TributeValueText.SetNumber(Run.m_TributeValue);
        // The cast keeps the fraction: 3 of 4 fills 0.75, where whole division would give 0.
        m_TributeProgress.FillAmount = (float)Run.m_TributeProgress / MiscCfg.Instance.TributePerAward;
    }

    /// <summary>
    /// The |= keeps a mark set earlier in the frame when a later event concerns another actor.
    /// </summary>
    private void OnActorChanged(Actor actor) => m_BossBarDirty |= actor == m_Boss;

    private void OnAfterActorDied(Actor actor, Actor attacker)
    {
        if (actor == m_Boss)
            m_BossBarObj.SetActive(false);
    }

    private void OnAfterExecuteDamage(Skill skill, DamageCalOutputData data)
    {
        if (data.target == Player.I)
            ShowHurtAni();
    }

    /// <summary>
    /// A flash already on screen is triggered again; otherwise switching the object on starts it.
    /// OnHurtAniStateExit switches it off when the HurtHint state ends.
    /// </summary>
    private void ShowHurtAni()
    {
        if (HurtAni.SceneObject.ActiveSelf)
            HurtAni.SetTrigger("show");
        else
            HurtAni.SetShown(true);
    }

    private void OnHurtAniStateExit(AnimatorStateInfo info, int layer)
    {
        if (info.IsName("HurtHint"))
            HurtAni.SetShown(false);
    }
}
