namespace Orvix.UI;

/// <summary>One gene slot, used or free.</summary>
public sealed class GeneSlotUnit : Behaviour
{
    [Bind] private SceneObject m_FullObj;
    [Bind] private SceneObject m_EmptyObj;

    public void ShowData(bool b)
    {
        m_FullObj.SetActive(b);
        m_EmptyObj.SetActive(!b);
    }
}
