namespace Orvix.Tools;

/// <summary>Every template fills the fields that its behaviours require.</summary>
internal sealed class UnboundFields : Rule
{
    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        content.Templates.SelectMany(entry => entry.Template.UnboundFields);
}
