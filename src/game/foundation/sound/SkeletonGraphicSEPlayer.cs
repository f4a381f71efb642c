namespace Orvix.SoundManagement;

/// <summary>Plays the sounds that the events of a skeleton on a screen name; they can play on through a freeze.</summary>
public class SkeletonGraphicSEPlayer : SkeletonAnimationSEPlayer
{
    [Bind(Optional = true)] private bool m_FreezeEnable = true;

    protected override bool FreezeEnable => m_FreezeEnable;
}
