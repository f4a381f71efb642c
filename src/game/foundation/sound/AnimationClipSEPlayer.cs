namespace Orvix.SoundManagement;

/// <summary>Plays the sounds that the events of animation clips name.</summary>
public class AnimationClipSEPlayer : Behaviour
{
    [Bind(Optional = true)] private int m_CountLimit;
    [Bind(Optional = true)] private bool m_FreezeEnable = true;

    public void PlaySE(string seName) => SoundManager.Instance.PlayAnimationSE(seName, m_FreezeEnable, m_CountLimit);
}
