/*
 * Units come from a shared pool: taking one shows it at the end of its row, SetData ties it to a
 * skill and its charge, and releasing it hides it and drops both. Later changes arrive through
 * OnSkillCharge, which passes the new count to SetProgess. The event subscription is made once, at
 * creation, and stays while a unit lies in the pool.
 */
namespace Orvix.UI;

/// <summary>Shows how full one charge organ is.</summary>
public class BladderCounterUnit : UIContent
{
    [Bind] private Image m_SkillIconImg;
    [Bind] private Label m_CounterText;
    [Bind] private Animator m_FullAni;
    [Bind] private Image m_ProgessImg;

    private SkillNode m_Skill;
    private ICharge m_Charge;
    /// <summary>
    /// True between OnGet and OnRelease. It keeps a pooled unit, whose m_Skill and m_Charge are
    /// null, from answering a charge event.
    /// </summary>
    private bool m_Active;
    /// <summary>
    /// Starts at a number no ordinary count equals, so that the first one, even 0, is written to
    /// the label.
    /// </summary>
    private int progress = -1;

    static BladderCounterUnit() => Statics.Join(() => (Pool, UnitParent) = (new UnitPool(), null));

    /// <summary>
    /// A new unit is loaded under UnitParent, so that has to be set before the pool needs to make
    /// one.
    /// </summary>
    public static UnitPool Pool { get; private set; } = new();

    /// <summary>Where new units are made.</summary>
    public static UIRect UnitParent { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_FullAni.HideOnExit();
        EventHub.I.OnSkillCharge += OnSkillCharge;
    }

    public void SetData(Skill skill, ICharge charge)
    {
        if (skill is not SkillNode organ)
        {
            // A skill that is not a SkillNode gets no counter, and the unit goes back to the pool
            // by itself. The caller must not release it again.
            Pool.Release(this);
            return;
        }

        m_Skill = organ;
        m_Charge = charge;
        m_SkillIconImg.Sprite = AssetManager.LoadSkillIcon(organ.Csv.icon, SceneObject);
        SetProgess(charge.CurCount);
    }

    public void SetProgess(int p)
    {
        // The label keeps its text while pooled, so an unchanged number needs no rewrite even
        // after reuse.
        if (p != progress)
            m_CounterText.SetNumber(p);

        progress = p;
        // Needs m_Charge, so SetData assigns it before calling this.
        m_ProgessImg.FillAmount = 1f - (float)p / m_Charge.MaxCount;
        if (p == m_Charge.MaxCount)
            m_FullAni.SetShown(true);
    }

    private void OnGet()
    {
        m_Active = true;
        m_FullAni.SetShown(false);
        SceneObject.SetActive(true);
        // A reused unit would otherwise keep its old place in the row and not follow the order of
        // taking.
        SceneObject.SetAsLastSibling();
    }

    private void OnRelease()
    {
        m_Skill = null;
        m_Charge = null;
        m_Active = false;
        m_FullAni.SetShown(false);
        SceneObject.SetActive(false);
    }

    private void OnSkillCharge(ICharge charge, Skill skill, Actor sender, bool isAdd)
    {
        if (m_Active && skill == m_Skill)
            SetProgess(charge.CurCount);
    }

    /// <summary>The counters of the combat display.</summary>
    public sealed class UnitPool() : ItemPool<BladderCounterUnit>(
        () => AssetManager.LoadGeneralUnits<BladderCounterUnit>(true, UnitParent.SceneObject),
        unit => unit.OnGet(), unit => unit.OnRelease(), 0);
}
