namespace Orvix.Tools;

/// <summary>The processors taken while nobody plays: at the title, in the base with its window seen and hidden, and paused there.</summary>
internal sealed record IdleFigures(IdleSample Title, IdleSample Visible, IdleSample Hidden, IdleSample Paused)
{
    public override string ToString() => $"title: {Title}\nbase: {Visible}\nbase, window hidden: {Hidden}\nbase, paused: {Paused}";
}
