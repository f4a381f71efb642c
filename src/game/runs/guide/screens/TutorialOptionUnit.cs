/*
 * Shows a tutorial's name on two labels, one for the selected look and one for the unselected, and
 * passes clicks to Action_OnClickUnitBtn. A click does not change the look by itself; that takes a
 * call to SetSelected.
 */
namespace Orvix.UI;

/// <summary>One entry in the list of the tutorial catalogue.</summary>
public class TutorialOptionUnit : UIContent
{
    public Action<TutorialOptionUnit> Action_OnClickUnitBtn;

    [Bind] private Button m_UnitBtn;
    [Bind] private SceneObject m_SelectedObj;
    [Bind] private Label m_SelectedText;
    [Bind] private SceneObject m_UnselectedObj;
    [Bind] private Label m_UnselectedText;

    public CsvTutorial Csv { get; private set; }

    public int TID => Csv.id;

    public void SetTutorial(CsvTutorial csv)
    {
        Csv = csv;
        Refresh();
    }

    public void Refresh()
    {
        // A language change may arrive before SetTutorial has supplied a row.
        if (Csv != null)
            m_SelectedText.Text = m_UnselectedText.Text = Csv.Name;
    }

    public void SetSelected(bool v)
    {
        m_SelectedObj.SetActive(v);
        m_UnselectedObj.SetActive(!v);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The callback is looked up at each click, so it can be assigned after creation.
        m_UnitBtn.AddClickOp(() => Action_OnClickUnitBtn?.Invoke(this));
    }

    protected override void OnLanguageChanged() => Refresh();
}
