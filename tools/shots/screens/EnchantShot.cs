/*
 * Reaches the enchanting screen through the workshop and snaps an injection and both potion
 * dialogs.
 */
namespace Orvix.Tools;

/// <summary>An injection, and the two potion dialogs.</summary>
internal sealed class EnchantShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        Showcase.Enter(game);
        game.Open<UIOrganBuild>(screen => screen.ShowUI()).ClickEnchantBtn();
        var enchant = game.WaitFor<UIEnchant>();
        game.Click(enchant.SceneObject.FindDescendant("Inject")!);
        studio.Snap("enchant", 0.6f);

        // Lets the injection run on before the key is pressed, so the dialog doesn't open in the
        // middle of it.
        game.Run(1);
        game.Press(Key.E);
        studio.Snap("enchant-distil");
        game.Press(Key.Escape);
        game.Click(enchant.PotionUnits[^1]);
        game.Click(enchant.SceneObject.FindDescendant("Brew")!);
        studio.Snap("enchant-brew");
    }
}
