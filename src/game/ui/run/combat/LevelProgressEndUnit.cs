namespace Orvix.UI;

/// <summary>The mark at the end of a row of level objectives.</summary>
public class LevelProgressEndUnit : Behaviour
{
    [Bind] private SceneObject m_UnlockedObj;
    [Bind] private SceneObject m_LockedObj;

    public void ShowData(bool finished)
    {
        m_UnlockedObj.SetActive(finished);
        m_LockedObj.SetActive(!finished);
    }
}
