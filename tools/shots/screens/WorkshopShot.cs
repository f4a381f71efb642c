namespace Orvix.Tools;

/// <summary>The workshop under the pointer and the gamepad, with its filter and branch screens.</summary>
internal sealed class WorkshopShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        GameData save = Showcase.Enter(game);
        var workshop = game.Open<UIOrganBuild>(screen => screen.ShowUI());
        studio.Snap("workshop");

        // The map opens with the brain well inside the dish; the player pans it to reach the far end of the tree.
        workshop.SetMapAnchoredPosition(Vector2.Zero);
        SkillNodeSlotUnit slot =
            workshop.SkillNodeSlotUnits.Last(unit => unit.EmptyNode.SkillBigNodeType == SkillBigNodeType.Effector);
        game.Click(slot);
        game.BeginDrag(PointOf(workshop.SkillNodeInventoryScroll.Icons[4]), PointOf(slot) + new Vector2(40, -10));
        studio.Snap("workshop-drag");
        game.DragTo(PointOf(slot));
        game.Drop();

        game.Input.Press(Key.LeftCtrl);
        game.Step();
        game.BeginDrag(PointOf(workshop.SkillNodeIcons[1]), PointOf(workshop.SkillNodeInventoryScroll.Icons[3]));
        game.DragTo(PointOf(workshop.DisconnectComponentArea));
        studio.Snap("workshop-detach");
        game.Drop();
        game.Input.Release(Key.LeftCtrl);

        game.Click(workshop.InventoryComponentBtn);
        game.Click(workshop.InventoryComponentUnits[0]);
        studio.Snap("workshop-branches");
        workshop.InventoryComponentUnits[0].ShowDetail();
        studio.Snap("workshop-branch");
        game.Press(Key.Escape);

        game.Click(workshop.OrganFilterBtn);
        studio.Snap("workshop-filter");
        game.Press(Key.Escape);

        // Too much for one brain, and as many brains as there can be, seen with a gamepad.
        while (save.BrainNodes.Count < 8)
            PlayerManager.I.AddOneBrain(tempBrain: save.BrainNodes.Count >= 4);

        game.Graft(save.BrainNodes[0], 4004, 16004, 2002, 17003);
        workshop.ShowUI();
        game.UseGamepad();
        game.Press(PadButton.South);
        game.Press(PadButton.LeftShoulder);
        studio.Snap("workshop-gamepad");
    }

    private static Vector2 PointOf(Behaviour part) => HostDriver.ScreenPointOf(part.SceneObject);
}
