/*
 * Shows a brain's capacity, the next step and its price, and plays the expansion animation. A
 * click only reports the brain through OnClickExpandBtn; the owner is the one to call
 * PlayExpandAni. From then on clicks are ignored until the animator leaves the ExpandBrain state,
 * when ShowData runs again and unlocks the button.
 */
using static Orvix.AnimatorStateBehaviour;

namespace Orvix.UI;

/// <summary>The button that buys one more organ of capacity for the shown brain.</summary>
public class BrainCapacityExpand : UIContent
{
    [Bind] private Label m_ExpandCost;
    [Bind] private Label m_ExpandCostNA;
    [Bind] private Label m_CurrentCapacity;
    [Bind] private Label m_NextCapacity;
    [Bind] private OrvdButton m_ExpandBtn;
    [Bind] private SceneObject m_CanExpandObj;
    [Bind] private SceneObject m_MaxObj;
    [Bind] private Animator m_Ani;

    public Action<BrainNode> OnClickExpandBtn;

    private BrainNode m_BrainNode;
    private Action m_WaitAniEnd;
    private bool m_AniPlaying;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_ExpandBtn.AddClickOp(ClickExpandBtn, true);
        m_Ani.Regist(StateType.OnStateExit, OnAniStateExit);
        EventHub.I.OnCellNumUpdated += RefreshCost;
    }

    public void ShowData(BrainNode brain)
    {
        m_Ani.SetTrigger("idle");
        m_BrainNode = brain;
        m_AniPlaying = false;
        // Drops a pending animation end, so a brain shown in mid-animation is not redrawn by the
        // old one.
        m_WaitAniEnd = null;
        m_CurrentCapacity.SetNumber(brain.MaxCapacity);
        m_CanExpandObj.SetActive(brain.CanExpandCapacity);
        m_MaxObj.SetActive(!brain.CanExpandCapacity);
        if (!brain.CanExpandCapacity)
            return;

        m_NextCapacity.SetNumber(brain.MaxCapacity + 1);
        RefreshCost();
    }

    public void PlayExpandAni()
    {
        // ShowData may have left an idle trigger that was not yet consumed, which could cut the
        // expansion short.
        m_Ani.ResetTrigger("idle");
        m_Ani.SetTrigger("expand");
        m_AniPlaying = true;
        // The old numbers stay on screen until the animation ends.
        m_WaitAniEnd = () => ShowData(m_BrainNode);
    }

    private void RefreshCost()
    {
        // The cell event can arrive before a brain is shown or when it is at its limit, and then
        // there is no price to set.
        if (SceneObject.ActiveInHierarchy && m_BrainNode is { CanExpandCapacity: true })
            m_ExpandCost.SetPrice(m_ExpandCostNA, GameData.instance.GetBrainCapacityExpandCost(m_BrainNode), GameData.instance.m_Cell);
    }

    private void ClickExpandBtn()
    {
        if (!m_AniPlaying)
            OnClickExpandBtn?.Invoke(m_BrainNode);
    }

    private void OnAniStateExit(AnimatorStateInfo info, int layer)
    {
        if (info.IsName("ExpandBrain"))
            m_WaitAniEnd?.Invoke();
    }
}
