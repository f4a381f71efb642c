/*
 * Loads each content file that has an asset kind and reports those that give nothing, along with
 * audio clips of zero or negative length.
 */
namespace Orvix.Tools;

/// <summary>Every template, map, controller, material, sprite and sound loads.</summary>
internal sealed class AssetsLoad : Rule
{
    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        // Files without a kind have no asset type to load as, so they are passed over.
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
