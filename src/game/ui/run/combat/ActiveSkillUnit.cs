/*
 * SetData ties the button to a skill, and from then on SetProgress polls that skill every frame,
 * with no events involved. It compares the skill with what was shown last, so that the ready
 * effect and the countdown start once per change and are not restarted each frame. A click is
 * passed to the owner through OnClickUnit.
 */
namespace Orvix.UI;

/// <summary>The button of the player's active gene skill, with its cooldown and its window for a second use.</summary>
public class ActiveSkillUnit : UIContent
{
    private static readonly int countdownSpeedParamId = Animator.Hash("Speed");

    [Bind] private Image m_SkillIconImg;
    [Bind] private Animator m_FullAni;
    [Bind] private Image m_ChargeProgressImg;
    [Bind] private OrvdButton m_UnitBtn;
    [Bind] private Animator m_CountDown;

    public Action<ActiveSkillUnit> OnClickUnit;

    private ActiveSkillGeneFuncSkill m_Skill;
    /// <summary>
    /// Whether the skill was cooling down at the last poll, needed to notice the moment it ends.
    /// </summary>
    private bool m_Cooling;
    private float countdownAnimDuration = 1f;

    public ActiveSkillGeneFuncSkill Skill => m_Skill;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_UnitBtn.AddClickOp(() => OnClickUnit?.Invoke(this), true);
        m_FullAni.HideOnExit();
        var clip =
            m_CountDown.Controller.Clips.FirstOrDefault(c => c.Name.StartsWith("countdown", StringComparison.OrdinalIgnoreCase));
        // If no clip name starts with "countdown", the initial value of 1 stays.
        countdownAnimDuration = clip?.Length ?? countdownAnimDuration;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        SetProgress();
    }

    public void SetData(ActiveSkillGeneFuncSkill skill)
    {
        m_Skill = skill;
        m_FullAni.SetShown(false);
        // Forgets the previous skill's cooldown, or a new skill that is ready would at once play
        // the ready effect.
        m_Cooling = false;
        m_SkillIconImg.Sprite = AssetManager.LoadGeneIcon(skill.Gene.Csv.icon, SceneObject);
        SetProgress();
    }

    private void SetProgress()
    {
        // Frames can run before SetData has been called.
        if (m_Skill == null)
            return;

        bool cooling = m_Skill.IsCoolingDown;
        // True just in the first poll after a cooldown ends.
        if (m_Cooling && !cooling)
            m_FullAni.SetShown(true);

        m_Cooling = cooling;
        m_ChargeProgressImg.SetShown(cooling);
        if (cooling)
            m_ChargeProgressImg.FillAmount = m_Skill.CooldownProgress;

        // Nothing to do while the countdown's visibility already agrees with the skill; going on
        // would set it up again each frame.
        if (m_CountDown.SceneObject.ActiveSelf == m_Skill.CanReuse)
            return;

        m_CountDown.SetShown(m_Skill.CanReuse);
        if (m_Skill.CanReuse)
            m_CountDown.SetFloat(countdownSpeedParamId, m_Skill.ReuseDuration / countdownAnimDuration);
    }
}
