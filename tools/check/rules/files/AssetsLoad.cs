namespace Orvix.Tools;

/// <summary>Every template, map, controller, material, sprite and sound loads.</summary>
internal sealed class AssetsLoad : Rule
{
    public override bool NeedsServices => false;

    // A broken file logs its fault only once: let that be here, and not in whichever rule meets it first.
    public override int Order => -1;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        foreach (ContentFile file in content.Files.Where(file => file.Kind != null))
        {
            object? asset = file.Load();
            if (asset == null)
                yield return $"{file.Path}: does not load";
            else if (asset is AudioClip { Length: <= 0 })
                yield return $"{file.Path}: has no length";
        }
    }
}
