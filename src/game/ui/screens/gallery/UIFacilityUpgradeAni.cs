namespace Orvix.UI;

/// <summary>The flourish that plays when a facility of the base is upgraded.</summary>
public sealed class UIFacilityUpgradeAni : UIMain
{
    private const string UpgradeAnimation = "Upgrade";
    private const string m_EventName = "BgDis";
    private const string m_AniName = "FacilityUpgrade_BgDis";

    [Bind] private Skeleton m_Skeleton;
    [Bind] private ClipPlayer m_Ani;
    [Bind] private Image m_MaskImg;
    [Bind] private Image m_BgImg;

    private Action m_OnAniEnd;

    public void ShowUI(Action cb)
    {
        m_OnAniEnd = cb;
        m_Skeleton.SetAnimation(0, UpgradeAnimation, false).EventRaised += (_, e) =>
        {
            if (e.Name == m_EventName)
                m_Ani.Play(m_AniName);
        };
        m_MaskImg.Color = Color.Black.WithAlpha(0.8f);
        m_BgImg.Color = Color.White;
    }

    /// <summary>Called by the last event of the fading clip.</summary>
    public void CloseEvent()
    {
        CloseUI();
        UIExt.RunOnce(ref m_OnAniEnd);
    }
}
