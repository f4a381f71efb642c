/*
 * Collects its tags once, on creation, and sets their visibility again on the first frame, on each
 * activation and whenever the input mode changes.
 */
namespace Orvix.UI;

/// <summary>Shows only those of its tagged descendants that belong to the current input mode.</summary>
public sealed class AjustSetByInputMode : UIContent
{
    private List<InputModeTag> m_Children = [];

    public void RefreshByMode()
    {
        foreach (InputModeTag child in m_Children)
            child.SetShown(child.InputMode == m_InputMode);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Tags that answer to another AjustSetByInputMode are left out, so nested sets do not both
        // switch the same object.
        m_Children = SceneObject.GetAllInChildren<InputModeTag>(true)
            .FindAll(tag => tag.SceneObject.GetInParent<AjustSetByInputMode>() == this);
    }

    protected override void OnFirstFrame() => RefreshByMode();

    protected override void OnActivated() => RefreshByMode();

    protected override void OnInputModeChanged() => RefreshByMode();
}
