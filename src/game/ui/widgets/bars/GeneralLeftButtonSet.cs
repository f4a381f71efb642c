namespace Orvix.UI;

/// <summary>The hint bar in the lower left corner, for what can be done with the selection.</summary>
public sealed class GeneralLeftButtonSet : GeneralButtonSet
{
    [Bind(Optional = true)] public GeneralButtonTag[] m_GroupOpHints = [];

    public void SetGroupOpHintObj(bool active)
    {
        bool enabled = m_EnableBtns.Contains(BtnType.GroupOpTip);
        if (active && !enabled)
            AddEnableBtns((BtnType.GroupOpTip, null));
        else if (!active && enabled)
            RemoveEnableBtns(BtnType.GroupOpTip);
    }
}
