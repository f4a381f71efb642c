namespace Orvix.UI;

/// <summary>Reports a stick's direction when it leaves the centre and at every interval until it is back.</summary>
public sealed class StickDirRepeatCallback(Action<StickDir> action, float interval) : HotkeyCallback
{
    private bool m_Counting;
    private float m_LastFired;

    public void Update(GamepadStickData stick)
    {
        if (stick.Dir == StickDir.None)
        {
            m_Counting = false;
        }
        else if (!m_Counting || stick.DirKeepTime - m_LastFired >= interval)
        {
            m_Counting = true;
            action?.Invoke(stick.Dir);
            m_LastFired = stick.DirKeepTime;
        }
    }
}
