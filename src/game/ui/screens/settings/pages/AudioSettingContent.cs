/*
 * Loads both sliders from the stored volumes, and sends a moved slider to the setter of the
 * selected row, which the base class has already switched to the row that moved.
 */
namespace Orvix.UI;

/// <summary>The page of the two volumes.</summary>
public sealed class AudioSettingContent : SettingContent<AudioSettingType>
{
    public override void ShowContent()
    {
        base.ShowContent();
        this[AudioSettingType.BGMVolume].SetValueWithoutNotify(Settings.BGMVolume);
        this[AudioSettingType.SEVolume].SetValueWithoutNotify(Settings.SEVolume);
    }

    protected override void OnUnitSliderValue(float value)
    {
        if (m_SettingType == AudioSettingType.BGMVolume)
            GSM.SetBGMVolume(value);
        else
            GSM.SetSEVolume(value);
    }
}
