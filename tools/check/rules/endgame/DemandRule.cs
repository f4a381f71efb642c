namespace Orvix.Tools;

/// <summary>A list of things that the tables must provide, each with the file to blame and the complaint when they do not.</summary>
internal abstract class DemandRule : Rule
{
    protected static CsvManager Tables => CsvManager.Instance;

    protected static MiscCfg Tuning => MiscCfg.Instance;

    public sealed override IEnumerable<string> Findings(CheckedContent content) =>
        from demand in Demands()
        where !demand.Met
        select $"{CsvHelper.GetCfgPath(demand.File)}: {demand.Complaint}";

    protected abstract IEnumerable<(bool Met, string File, string Complaint)> Demands();
}
