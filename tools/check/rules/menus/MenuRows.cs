/*
 * Walks the rows of the area, gene and dialogue tables and reports each row whose picture or frame
 * does not exist, or whose chain of lines runs in a circle. Paths come from AssetManager, the same
 * class for both kinds of picture.
 */
namespace Orvix.Tools;

/// <summary>What the menus take for granted: a slot picture for every area, a frame for every gene, and dialogues that end.</summary>
internal sealed class MenuRows : Rule
{
    private static CsvManager Tables => CsvManager.Instance;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        foreach (RawRow area in content.Rows("Area.csv"))
        {
            string picture = AssetManager.GetLocationImagePath(area.Key);
            if (!Assets.Exists<Sprite>(picture))
                yield return area.Finding($"a save slot has no picture of this area: there is no {ContentFile.FileFor(picture)}");
        }

        foreach (RawRow row in content.Rows("Gene.csv"))
        {
            string frame = AssetManager.GetGeneIconPath("GeneFrame" + Tables.GetCsvGene(int.Parse(row.Key)).type);
            if (!Assets.Exists<Sprite>(frame))
                yield return row.Finding($"there is no {ContentFile.FileFor(frame)}");
        }

        foreach (RawRow line in content.Rows("Dialog.csv").Where(row => !Ends(int.Parse(row.Key))))
            yield return line.Finding("this dialogue never ends");
    }

    /// <summary>
    /// Follows next_id until an id has no row, which counts as the end. Meeting an id twice means a
    /// loop: 5 to 6 to 5 fails at the second 5. A line that only leads into a loop fails as well.
    /// </summary>
    private static bool Ends(int id)
    {
        for (HashSet<int> seen = []; Tables.GetCsvDialog(id) is { } line; id = line.next_id)
        {
            if (!seen.Add(id))
                return false;
        }

        return true;
    }
}
