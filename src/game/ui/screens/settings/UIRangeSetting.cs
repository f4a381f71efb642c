/*
 * Hosts the single page of range options and forwards the directions of keys, pad and stick to it.
 * ShowUI notes the two options as they stand on opening. The page writes each change straight into
 * GameSetting, and ClickBack compares those values with the noted ones to decide whether to ask
 * for a refresh of the range before closing.
 */
namespace Orvix.UI;

/// <summary>The options of the training range; leaving with one changed places the targets anew.</summary>
public sealed class UIRangeSetting : UIMain
{
    [Bind] public RangeSceneContentSetting RangeSetting;
    [Bind] private GeneralButtonSet m_GeneralRightButtonSet;

    /// <summary>
    /// The options as they were on opening, the baseline for ClickBack.
    /// </summary>
    private RangeSceneHPOption OrlHpOption;
    private RangeSceneFrequencyOption OrlFrequencyOption;

    public void ShowUI()
    {
        RangeSetting.SetShown(true);
        RangeSetting.ShowContent();
        m_GeneralRightButtonSet.SetEnableBtns((BtnType.Back, ClickBack));
        OrlHpOption = GameSetting.instance.RangeSceneHP;
        OrlFrequencyOption = GameSetting.instance.RangeSceneFrequencyOption;
    }

    public override void ClickGamepadUp() => RangeSetting.OnClickUp();

    public override void ClickGamepadDown() => RangeSetting.OnClickDown();

    public override void ClickGamepadLeft() => RangeSetting.OnClickLeft();

    public override void ClickGamepadRight() => RangeSetting.OnClickRight();

    protected override void OnCreated()
    {
        base.OnCreated();
        RegistHotkey(Key.W, ClickGamepadUp);
        RegistHotkey(Key.S, ClickGamepadDown);
        RegistHotkey(Key.A, ClickGamepadLeft);
        RegistHotkey(Key.D, ClickGamepadRight);
        RegistHotkey(Key.Escape, ClickBack);
        RegistHotkeyRepeat(PadButton.East, ClickBack, RepeatSeconds);
        RegistDpadVertical();
        RegistDpadHorizontal();
        RegistLeftStickDir();
    }

    private void ClickBack()
    {
        GameSetting settings = GameSetting.instance;
        // Only the end values count: going from Low to High and back to Low asks for no refresh.
        if (settings.RangeSceneHP != OrlHpOption || settings.RangeSceneFrequencyOption != OrlFrequencyOption)
            EventHub.I.NotifyRefreshRangeScene();

        CloseUI();
    }
}
