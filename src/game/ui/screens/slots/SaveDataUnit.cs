/*
 * Presents a slot as filled, empty or damaged. SetData works the state out from its arguments and
 * keeps it in which of the objects are active; IsDamaged and IsEmpty read it back from there, and
 * SetSelect uses them to decide what a selected card offers. Clicks and pointer entry go to the
 * owner's listeners with the slot's index and its data, which is null when the slot has no
 * readable save.
 */
using System.Globalization;

namespace Orvix.UI;

/// <summary>The card of one save slot.</summary>
public sealed class SaveDataUnit : UIContent, IPointerEnterHandler
{
    public const string DATE_FORMAT = "yyyy/MM/dd";
    public const string TIME_FORMAT = "HH:mm:ss";

    [Bind] public OrvdButton UnitBtn;
    [Bind] public OrvdButton DeleteBtn;
    [Bind] public GeneralKeyboardButton ConfirmBtn;
    [Bind] public SceneObject ContentObj;
    [Bind] public SceneObject EmptyObj;
    [Bind] public SceneObject DamagedObj;
    [Bind] public Image ThumbnailImg;
    [Bind] public Label DateText;
    [Bind] public Label TimeText;
    [Bind] public Label DescText;
    [Bind] public Label CollectionProgressText;
    [Bind] public SceneObject HardCoreObj;
    [Bind] public SceneObject ConfirmBtnObj;
    [Bind] public SceneObject DeleteTipObj;
    [Bind] public SceneObject HighlightFrame;

    public int m_Index;
    public Action<int, SaveData> OnClickUnitBtn;
    public Action<int, SaveData> OnClickDeleteBtn;
    public Action<int, SaveData> OnClickConfirmBtn;
    public Action<int, SaveData> OnSelectByPointer;

    private SaveData m_SaveData;
    private bool m_Selected;

    /// <summary>The slot has a file that cannot be read: it can only be deleted.</summary>
    public bool IsDamaged => DamagedObj.ActiveSelf;

    public bool IsEmpty => EmptyObj.ActiveSelf;

    public void SetData(SaveData saveData, bool damaged = false)
    {
        m_SaveData = saveData;
        ContentObj.SetActive(saveData != null);
        DamagedObj.SetActive(damaged);
        // Missing data alone does not make a slot empty: a damaged one has a file too, and must
        // not look free.
        EmptyObj.SetActive(saveData == null && !damaged);
        // IsEmpty reads EmptyObj, so this must follow the line that sets it.
        DeleteBtn.SetShown(!IsEmpty);
        LocalFormat format = LocalFormat.Current;
        // Written without a save as well, as 0, so a reused card does not keep the figure of the
        // save before.
        CollectionProgressText.Text = format.Percent(format.Whole(saveData == null ? 0 : Collection.PercentFound(saveData.GameData)));
        if (saveData != null)
            ShowContent(saveData);

        // What a selected card offers depends on the state just set: one that has become empty,
        // for instance, must lose its delete tip.
        SetSelect(m_Selected);
    }

    public void SetSelect(bool b)
    {
        m_Selected = b;
        // A selected empty slot can be confirmed but not deleted, and a damaged one deleted but
        // not confirmed.
        ConfirmBtnObj.SetActive(b && !IsDamaged);
        DeleteTipObj.SetActive(b && !IsEmpty);
        HighlightFrame.SetActive(b);
    }

    public void OnPointerEnter(PointerEvent e)
    {
        if (m_InputMode == InputMode.Keyboard)
            OnSelectByPointer?.Invoke(m_Index, m_SaveData);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        UnitBtn.AddClickOp(() => OnClickUnitBtn?.Invoke(m_Index, m_SaveData));
        DeleteBtn.AddClickOp(() => OnClickDeleteBtn?.Invoke(m_Index, m_SaveData));
        ConfirmBtn.OnClickBtn = () => OnClickConfirmBtn?.Invoke(m_Index, m_SaveData);
    }

    protected override void OnInputModeChanged()
    {
        if (m_InputMode == InputMode.Gamepad)
            HighlightFrame.SetActive(m_Selected);
    }

    private void ShowContent(SaveData save)
    {
        TrialData run = save.GameData.m_TrialData;
        // Without a run the save stands at the base; otherwise the picture is chosen by the number
        // of the area.
        string location = run == null ? "base" : run.m_AreaID.ToString(CultureInfo.InvariantCulture);
        ThumbnailImg.Sprite = AssetManager.LoadLocationImage(location, SceneObject);
        // In a custom format, the slash and colon stand for the culture's own separators; the
        // invariant culture keeps them as written.
        DateText.Text = save.DateTime.ToString(DATE_FORMAT, CultureInfo.InvariantCulture);
        TimeText.Text = save.DateTime.ToString(TIME_FORMAT, CultureInfo.InvariantCulture);
        DescText.Text = run == null ? "基地".Localize() : CsvManager.Instance.GetCsvArea(run.m_AreaID)?.Name;
        HardCoreObj.SetActive(save.GameData.m_ExpertMode);
    }
}
