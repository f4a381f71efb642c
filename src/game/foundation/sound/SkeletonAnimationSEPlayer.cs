namespace Orvix.SoundManagement;

/// <summary>Plays the sounds that the events of a skeleton in the world name; they pause with the game.</summary>
public class SkeletonAnimationSEPlayer : Behaviour
{
    [Bind(Optional = true)] private int m_CountLimit;

    protected virtual bool FreezeEnable => true;

    protected override void OnCreated() => SceneObject.Get<Skeleton>().EventRaised +=
        (_, raised) => SoundManager.Instance.PlayAnimationSE(raised.AudioPath, FreezeEnable, m_CountLimit);
}
