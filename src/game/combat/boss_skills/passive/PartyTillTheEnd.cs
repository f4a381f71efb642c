namespace Orvix;

/// <summary>Fires its effect at a fixed period.</summary>
public sealed class PartyTillTheEnd : PeriodicPassivity
{
    protected override int IntervalMs => Csv.passivity_interval;

    protected override void OnPeriod() => Fire();
}
