namespace Orvix.Tests.UI;

public class GamepadEditingTests
{
    [Fact]
    public void The_pick_walks_a_list_of_seven_and_a_step_down_onto_the_short_row_lands_on_the_last()
    {
        using var bench = new Bench(gamepad: true, stock: 7);
        bench.Press(PadButton.LeftShoulder);
        Assert.Equal(UIOrganBuild.GamepadOpState.SelectOnInventory, bench.Screen.CurrentGamepadOpState);
        Assert.Same(bench.Save.SkillNodeInventory[0], bench.Described);

        // Right along the first row and over to the second; down onto the short row and no further; then up and down again.
        (float X, float Y, int Picked)[] steps =
        [
            (1, 0, 1), (1, 0, 2), (1, 0, 3), (0, -1, 6), (0, -1, 6), (0, 1, 3), (1, 0, 4), (0, -1, 6), (1, 0, 6), (0, 1, 3),
            (0, 1, 0), (0, 1, 0), (-1, 0, 0),
        ];
        foreach (var (x, y, picked) in steps)
        {
            bench.Flick(x, y);
            Assert.Same(bench.Save.SkillNodeInventory[picked], bench.Described);
        }
    }
}
