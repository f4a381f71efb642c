namespace Orvix;

// Each timer restarts when its transition's source state is entered, and counts only the runs in which it is asked.
public static partial class AIExt
{
    public static StateTransition WaitSec(this StateTransition st, float sec) => Countdown(st, () => sec, left => left <= 0f);

    public static StateTransition WhenOrWaitSec(this StateTransition st, Func<bool> condition, float sec) =>
        Countdown(st, () => sec, left => condition() || left <= 0f);

    public static StateTransition WaitSecEndCheck(this StateTransition st, float sec, Func<bool> check) =>
        Countdown(st, () => sec, left => left < 0f && check());

    private static StateTransition Countdown(StateTransition st, Func<float> seconds, Func<float, bool> isDue)
    {
        float left = seconds();
        return st.When(_ => isDue(left)).OnReset(() => left = seconds()).OnTimeElapsed(elapsed => left -= elapsed);
    }
}
