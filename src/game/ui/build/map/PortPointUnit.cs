namespace Orvix.UI;

/// <summary>One child slot, drawn as a dot on an inventory icon.</summary>
public class PortPointUnit : UIContent
{
    [Bind] private SceneObject m_NotCompatible;
    [Bind] private SceneObject m_Default;

    public void SetCompatible(CompatibleState state)
    {
        m_NotCompatible.SetActive(state == CompatibleState.None);
        m_Default.SetActive(state == CompatibleState.Default);
    }
}
