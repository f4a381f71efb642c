namespace Orvix.UI;

/// <summary>Plays a sound effect each time its object is shown.</summary>
public class SoundOnShow : Behaviour
{
    [Bind] private string m_Sound;

    protected override void OnActivated()
    {
        if (!UIManager.IsPreparing)
            SoundManager.Instance?.PlaySE(m_Sound, false);
    }
}
