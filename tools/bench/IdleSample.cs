namespace Orvix.Tools;

/// <summary>Some seconds of the main loop.</summary>
/// <param name="Cores">Processor seconds a second.</param>
/// <param name="Shown">Frames shown in the window a second.</param>
/// <param name="Run">Frames of the game a second, shown or not.</param>
/// <param name="GameSeconds">Seconds of the game's own clock a second: 1 while it keeps its time.</param>
internal readonly record struct IdleSample(double Cores, double Shown, double Run, double GameSeconds)
{
    public override string ToString() =>
        FormattableString.Invariant($"{Cores:F3} cores, {Shown:F1} frames shown and {Run:F1} run a second, {GameSeconds:F3} s of game time a second");
}
