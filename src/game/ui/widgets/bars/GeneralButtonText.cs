namespace Orvix.UI;

/// <summary>One caption of a hint.</summary>
public sealed class GeneralButtonText : Behaviour
{
    [Bind(Optional = true)] private VisableMask m_VisableMask = VisableMask.All;
    [Bind(Optional = true)] private Label m_Text;

    /// <summary>Lets a hint carry one caption for when the player can pay and another for when not.</summary>
    [Flags]
    public enum VisableMask
    {
        All = -1,
        None = 0,
        Enough = 1,
        NotEnough = 2,
    }

    public void SetText(string t, VisableMask visableMask = VisableMask.All)
    {
        SceneObject.SetActive(visableMask == VisableMask.All || (visableMask & m_VisableMask) != 0);
        m_Text ??= SceneObject.Get<Label>();
        m_Text.Text = t;
    }
}
