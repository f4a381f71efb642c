namespace Orvix.AudioMixerSetting;

/// <summary>A pair of panels for listening to clips through their mixer groups.</summary>
public class AudioMixerSetting : Behaviour
{
    [Bind] private SettingPanel m_BGMSetting;
    [Bind] private SettingPanel m_SESetting;
    [Bind] private ClipBtn m_Model;

    protected override void OnCreated() => m_BGMSetting.InstantiateBtn = m_SESetting.InstantiateBtn = InstantiateBtn;

    protected override void OnFirstFrame()
    {
        m_BGMSetting.ShowClips([]);
        m_SESetting.ShowClips([]);
    }

    private ClipBtn InstantiateBtn(SceneObject parent) => m_Model.SceneObject.Clone(parent).Get<ClipBtn>();
}
