/*
 * Writes one affix and remembers what it last showed, so that the next ShowDesc can tell whether
 * enchanting changed it. The remembered affix also lets the line rewrite itself when the detail
 * setting changes, and it is dropped when the line is deactivated.
 */
namespace Orvix.UI;

/// <summary>One affix of an organ as a line of text, which flashes when enchanting has changed it.</summary>
public sealed class EnchantUnit : UIContent
{
    [Bind] private Animator m_Animator;
    [Bind] private SceneObject m_NormalObj;
    [Bind] private Label m_DescText;
    [Bind] private SceneObject m_LevelObj;
    [Bind] private Label m_LevelText;
    [Bind] private SceneObject m_SpecialObj;
    [Bind] private Label m_SpecialDescText;
    [Bind] private SceneObject m_InvisibleObj;
    [Bind] private Label m_InvisibleDescText;
    [Bind] private SceneObject m_LockedObj;

    private SkillAffix m_Affix;
    private double? m_Value;
    private bool m_Range;

    public void ShowDesc(SkillAffix affix, bool withEnchantAni, bool range)
    {
        // The value is compared as well because the same affix object can come back with a new
        // roll: 0.1 becoming 0.2 flashes. After deactivation m_Affix is null, so any affix counts
        // as changed.
        if (withEnchantAni && (affix != m_Affix || (m_Value is { } roll && roll != affix.ValueRange)))
            PlayChangeAni();

        m_Range = range;
        bool special = affix is SkillAffixSpecial;
        bool normal = !special && !affix.Invisible;
        m_SpecialObj.SetActive(special);
        m_InvisibleObj.SetActive(affix.Invisible);
        m_NormalObj.SetActive(normal);
        m_LevelObj.SetActive(normal);
        // The three labels get the same text; the objects switched above decide which is seen.
        m_DescText.Text = m_SpecialDescText.Text = m_InvisibleDescText.Text = affix.GetDesc(GameSetting.instance.DetailInfo, range);
        m_LevelText.SetNumber(affix.lv);
        m_LockedObj.SetActive(affix.Locked);
        m_Affix = affix;
        m_Value = affix.ValueRange;
    }

    public void PlayChangeAni() => m_Animator.SetTrigger("EnchantChanged");

    protected override void OnCreated()
    {
        base.OnCreated();
        EventHub.I.OnDetailInfoUpdated += OnDetailInfoUpdated;
    }

    protected override void OnDeactivated()
    {
        m_Affix = null;
        m_Value = null;
    }

    private void OnDetailInfoUpdated()
    {
        // Passes false so that a mere change of wording does not flash, and keeps the last range
        // choice.
        if (SceneObject.ActiveInHierarchy && m_Affix != null)
            ShowDesc(m_Affix, false, m_Range);
    }
}
