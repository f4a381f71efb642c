namespace Orvix.Tests;

public class OrganReaderTests
{
    [Fact]
    public void APlanFileIsReadByPointerAndPadAndDroppedOnClosing()
    {
        using var folder = new TemporaryFolder();
        ExportPlanWithTwoBrains(folder);
        using var game = new HeadlessGame(new GameSetup { DataFolder = folder.Path, Arguments = ["-mode", "BuildReader"] });
        game.WaitFor<UIViewBuild>();
        game.Press(Key.Space);
        UIOrganReader reader = game.WaitFor<UIOrganReader>();
        Assert.Equal(new Vector2(180, 0), reader.WorkshopAreaTrans.AnchoredPosition);

        SkillNodeIcon first = reader.SkillNodeIcons[0];
        game.Click(first);
        Assert.Same(first.SkillNode, reader.OrganInfoPanel.SkillNode);
        game.Click(reader.BrainUnit);
        Assert.Same(reader.BrainNode, reader.OrganInfoPanel.SkillNode);

        game.Input.MoveLeftStick((first.SceneObject.Position - reader.CursorObj.Position).Normalized());
        game.RunUntil(() => reader.OrganInfoPanel.SkillNode == first.SkillNode, seconds: 2);
        game.Input.MoveLeftStick(Vector2.Zero);

        game.Press(PadButton.LeftTrigger);
        Assert.Equal((1, 0), (reader.BrainIndex, reader.SkillNodeIcons.Count));
        game.Press(PadButton.North);
        game.WaitFor<UIGeneReader>();
        game.Press(PadButton.East);
        game.Press(PadButton.East);

        game.WaitFor<UIViewBuild>();
        Assert.Null(GameData.instance);
    }

    private static void ExportPlanWithTwoBrains(TemporaryFolder folder)
    {
        using var game = new HeadlessGame(new GameSetup { DataFolder = folder.Path });
        game.EnterNewSlot().m_Cell = int.MaxValue;
        GameDataManager data = game.Get<GameDataManager>();
        Assert.True(data.ExpandBrain());
        Assert.True(data.SharePlan(data.SaveAsPlan("plan"), out _));
    }
}
