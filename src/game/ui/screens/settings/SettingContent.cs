/*
 * Routes input between a page's rows and the settings. OnCreated numbers the rows and wraps their
 * callbacks, so that a change in a row first selects that row and then reaches the OnUnit methods
 * that a concrete page overrides. The overrides tell which setting changed from m_SelIndex, so the
 * selection has to be right before the value arrives. The OnClick methods go the other way and
 * hand a key press to the selected row.
 */
namespace Orvix.UI;

/// <summary>A page of settings rows, one of them selected.</summary>
public abstract class SettingContent : UIContent
{
    [Bind] public SettingContentType m_ContentType;

    public Action<SettingUnit> OnSelSettingUnit;

    protected List<SettingUnit> m_SettingUnits;
    protected int m_SelIndex;
    protected GameSettingManager GSM;

    public IReadOnlyList<SettingUnit> Rows => m_SettingUnits;

    protected static GameSetting Settings => GameSetting.instance;

    /// <summary>Selects the first row and loads the current values.</summary>
    public virtual void ShowContent() => SetSelIndex(0);

    /// <summary>
    /// The index must name an existing row, since that row is handed to the listener.
    /// </summary>
    public void SetSelIndex(int index)
    {
        m_SelIndex = index;
        foreach (SettingUnit row in m_SettingUnits)
            row.SetSelected(row.m_Index == index);

        OnSelSettingUnit?.Invoke(m_SettingUnits[index]);
    }

    public void OnClickUp()
    {
        if (m_SelIndex > 0)
            SetSelIndex(m_SelIndex - 1);
    }

    public void OnClickDown()
    {
        if (m_SelIndex < m_SettingUnits.Count - 1)
            SetSelIndex(m_SelIndex + 1);
    }

    public void OnClickLeft() => m_SettingUnits[m_SelIndex].TriggerLeft();

    public void OnClickRight() => m_SettingUnits[m_SelIndex].TriggerRight();

    public void OnClickSwitchButton() => m_SettingUnits[m_SelIndex].TriggerSwitch();

    protected virtual void OnUnitSwitch(bool on) { }

    protected virtual void OnUnitSliderValue(float value) { }

    protected virtual void OnUnitPageUpDown(object content) { }

    protected override void OnCreated()
    {
        base.OnCreated();
        GSM = GameCore.I.Get<GameSettingManager>();
        m_SettingUnits = SceneObject.GetAllInChildren<SettingUnit>();
        for (int i = 0; i < m_SettingUnits.Count; i++)
        {
            SettingUnit row = m_SettingUnits[i];
            row.m_Index = i;
            row.OnUnitSwitch = FromRow<bool>(i, OnUnitSwitch);
            row.OnUnitSliderValue = FromRow<float>(i, OnUnitSliderValue);
            row.OnUnitPageUpDown = FromRow<object>(i, OnUnitPageUpDown);
            row.OnPointerEnterUnit = OnPointerEnterUnit;
        }
    }

    // Changes go to the selected row's setting, and the pointer may have drifted onto another row in mid-drag.
    private Action<T> FromRow<T>(int index, Action<T> apply) => value =>
    {
        if (index != m_SelIndex)
            SetSelIndex(index);

        apply(value);
    };

    private void OnPointerEnterUnit(int index)
    {
        // A pointer resting on the screen must not take the selection away from a gamepad player.
        if (m_InputMode == InputMode.Keyboard)
            SetSelIndex(index);
    }
}

/// <summary>A page whose rows are the members of <typeparamref name="T"/>, in their order.</summary>
public abstract class SettingContent<T> : SettingContent where T : struct, Enum
{
    /// <summary>
    /// Looks a row up by its bound number, whereas m_SettingType goes by its position, so the
    /// numbers must follow the order of the rows. Gives null when no row has the number.
    /// </summary>
    public SettingUnit this[T type] => m_SettingUnits.Find(row => row.m_SettingTypeValue == Convert.ToInt32(type));

    /// <summary>
    /// On the audio page, for example, selected row 1 gives SEVolume.
    /// </summary>
    protected T m_SettingType => (T)Enum.ToObject(typeof(T), m_SelIndex);
}
