/*
 * Visits four facilities of one well-stocked save, switching between keyboard and gamepad. Each
 * screen is closed before the next opens, and what a screen lists is put in the save beforehand.
 */
namespace Orvix.Tools;

/// <summary>The printer, the mirror, the saved plans and the incubator.</summary>
internal sealed class FacilitiesShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        GameData save = Showcase.Enter(game);
        var data = game.Get<GameDataManager>();
        foreach (string name in new[] { "Eyes first", "Crowd pleaser" })
            data.SaveAsPlan(name);

        game.Open<UISelectPlan>(screen => screen.ShowUI());
        studio.Snap("plans");
        game.Press(Key.Escape);

        game.Open<UISkin>(screen => screen.ShowUI());
        game.UseGamepad();
        foreach (PadButton button in new[] { PadButton.DpadRight, PadButton.RightShoulder, PadButton.DpadRight })
            game.Press(button);

        studio.Snap("skins");
        game.Press(PadButton.East);

        game.Open<UIParagon>(screen => screen.ShowUI());
        game.Press(PadButton.South);
        studio.Snap("paragon");
        game.Press(Key.Escape);

        // The slots must be added before the next step, which reads Organs[4] and so needs at
        // least five organs.
        for (int i = 0; i < 4; i++)
            save.ExpandShopSlot();

        data.PrintShopOrgan(save.ShopData.Organs[4]);
        game.Open<UIShop>(screen => screen.ShowUI());
        studio.Snap("shop");
        // Starts a print from the open shop; the short wait catches it under way.
        game.Press(Key.Space);
        studio.Snap("shop-printing", 0.6f);
    }
}
