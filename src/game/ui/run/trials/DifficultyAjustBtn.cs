/*
 * Forwards a click on any of its child buttons to one callback and swaps the paired looks for the
 * available and selected states. SetAvailable changes the look alone, so the click handler has to
 * check the limits itself.
 */
namespace Orvix.UI;

/// <summary>The plus or the minus button of a difficulty row.</summary>
public class DifficultyAjustBtn : UIContent
{
    [Bind] private SceneObject m_Available;
    [Bind] private SceneObject m_Unavailable;
    [Bind(Optional = true)] private SceneObject[] m_Selected = [];
    [Bind(Optional = true)] private SceneObject[] m_Unselected = [];

    public Action OnClickBtn;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Looks up OnClickBtn at the moment of the click, so the owner may assign it after
        // creation.
        foreach (var button in SceneObject.GetAllInChildren<OrvdButton>(true))
            button.AddClickOp(() => OnClickBtn?.Invoke(), true);
    }

    public void SetAvailable(bool available)
    {
        m_Available.SetActive(available);
        m_Unavailable.SetActive(!available);
    }

    public void SetSelected(bool selected)
    {
        foreach (var part in m_Selected)
            part.SetActive(selected);

        foreach (var part in m_Unselected)
            part.SetActive(!selected);
    }
}
