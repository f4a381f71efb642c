/*
 * Shows its state by swapping two objects, and passes m_ContentType to the listener on a click;
 * both fields are read at that moment, so the owner may set them after creation.
 */
namespace Orvix.UI;

/// <summary>The tab of a settings page.</summary>
public sealed class SettingLabelUnit : Behaviour
{
    [Bind] public OrvdButton UnitBtn;
    [Bind] public SceneObject SelectedObj;
    [Bind] public SceneObject UnselectedObj;

    public SettingContentType m_ContentType;
    public Action<SettingContentType> OnClickUnitBtn;

    public void SetSelected(bool selected)
    {
        SelectedObj.SetActive(selected);
        UnselectedObj.SetActive(!selected);
    }

    protected override void OnCreated() => UnitBtn.AddClickOp(() => OnClickUnitBtn?.Invoke(m_ContentType));
}
