namespace Orvix.UI;

/// <summary>One mark in a row of level objectives.</summary>
public class LevelProgressUnit : Behaviour
{
    [Bind] private Animator m_Ani;

    private State? m_Shown;

    /// <summary>How far the objective has come.</summary>
    public enum State
    {
        Finish,
        Progressing,
        NotStart,
    }

    public void ShowData(State state)
    {
        // The row is redrawn whenever any objective changes; a mark that is done must not celebrate again.
        if (state == m_Shown)
            return;

        m_Ani.Play(state switch
        {
            State.Finish => "Unlocked",
            State.Progressing => "UnlockIdle",
            State.NotStart => "Locked",
            _ => throw new ArgumentOutOfRangeException(nameof(state)),
        });
        m_Shown = state;
    }

    protected override void OnDeactivated() => m_Shown = null;
}
