/*
 * Stocks the save with genes, then snaps the gene facility in three states and the reader after
 * it.
 */
namespace Orvix.Tools;

/// <summary>The gene facility with its creation panel and filters, and the gene reader.</summary>
internal sealed class GenesShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        Showcase.Enter(game);
        Showcase.GiveGenes(game);
        var lab = game.Open<UIGene>(screen => screen.ShowUI());
        studio.Snap("genes");
        game.Click(lab.SceneObject.Find("Body/Store/Filter")!);
        studio.Snap("genes-filter");
        // Closes only the filter; the facility stays open for the gamepad steps and is closed by
        // CloseUI below.
        game.Press(Key.Escape);
        game.UseGamepad();
        game.Press(PadButton.North);
        game.Press(PadButton.RightShoulder);
        studio.Snap("genes-create");
        lab.CloseUI();

        game.Open<UIGeneReader>(screen => screen.ShowUI());
        studio.Snap("genes-reader");
    }
}
