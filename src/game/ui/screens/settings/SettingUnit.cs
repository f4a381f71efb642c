/*
 * Wraps three controls, of which Type decides the one that is shown and driven by keys. The page
 * loads values through the Set methods; the player changes them on the control itself or through
 * the Trigger methods. What the controls report passes through Report to the listeners that the
 * page has set. m_Available gates both directions, so a page must make a row available before
 * loading it.
 */
namespace Orvix.UI;

/// <summary>One row of settings: a slider, a switch or a choice. While unavailable it takes and reports nothing.</summary>
public sealed class SettingUnit : UIContent, IPointerEnterHandler
{
    private const float SliderStep = 0.05f;

    [Bind] public SettingUnitType Type;
    [Bind] public int m_SettingTypeValue;
    [Bind] public Slider Slider;
    [Bind] public ImageSwitchButton ImageSwitch;
    [Bind] public PageUpDownWithContent PageUpDown;
    [Bind] public SceneObject SelectedFrame;
    [Bind] public SceneObject AjustObj;
    [Bind] public SceneObject UnavailableObj;

    public int m_Index;
    public Action<float> OnUnitSliderValue;
    public Action<bool> OnUnitSwitch;
    public Action<object> OnUnitPageUpDown;
    public Action<int> OnPointerEnterUnit;

    public bool m_Selected { get; private set; }

    public bool m_Available { get; private set; } = true;

    public void SetValueWithoutNotify(float v)
    {
        if (m_Available)
            Slider.SetValueWithoutNotify(v);
    }

    public void SetSwitchWithoutNotify(bool b)
    {
        if (m_Available)
            ImageSwitch.SetSwitch(b, true);
    }

    /// <summary>
    /// The choices are boxed so that one control can page through different types; the listener
    /// gets them back as object and must cast to the type given here.
    /// </summary>
    public void SetPageContent<T>(IEnumerable<T> contentArr, bool loop, T defaultObject)
    {
        if (m_Available)
            PageUpDown.SetData([.. contentArr.Cast<object>()], loop, defaultObject);
    }

    public void SetPageUpDownContentToString(Func<object, string> func)
    {
        if (m_Available)
            PageUpDown.ContentToString = func;
    }

    /// <summary>
    /// A value refused while the row was unavailable is not kept, so making it available again does
    /// not bring that value in; the page has to load it.
    /// </summary>
    public void SetAvailable(bool available)
    {
        m_Available = available;
        AjustObj.SetActive(available);
        UnavailableObj.SetActive(!available);
    }

    public void SetSelected(bool selected)
    {
        m_Selected = selected;
        SelectedFrame.SetActive(selected);
    }

    public void TriggerSwitch()
    {
        if (m_Available && Type == SettingUnitType.Switch)
            ImageSwitch.SetSwitch();
    }

    public void TriggerLeft() => Step(-SliderStep, PageUpDown.PageDown);

    public void TriggerRight() => Step(SliderStep, PageUpDown.PageUp);

    public void OnPointerEnter(PointerEvent e) => OnPointerEnterUnit?.Invoke(m_Index);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The listener field is read when a change comes in, not here, so the page can assign it
        // after this row has been created.
        Slider.Changed.Add(value => Report(OnUnitSliderValue, value));
        ImageSwitch.OnSwitch = on => Report(OnUnitSwitch, on);
        PageUpDown.OnContent = content => Report(OnUnitPageUpDown, content);
        Slider.SetShown(Type == SettingUnitType.Slider);
        ImageSwitch.SetShown(Type == SettingUnitType.Switch);
        PageUpDown.SetShown(Type == SettingUnitType.Page);
    }

    private void Report<T>(Action<T> listener, T value)
    {
        if (m_Available)
            listener?.Invoke(value);
    }

    private void Step(float slide, Action turnPage)
    {
        // The slider runs from 0 to 1: a step right from 0.98 gives 1.03, which is clamped to 1. A
        // switch row matches neither branch, so left and right leave it alone.
        if (m_Available && Type == SettingUnitType.Slider)
            Slider.Value = Maths.Clamp01(Slider.Value + slide);
        else if (m_Available && Type == SettingUnitType.Page)
            turnPage();
    }
}
