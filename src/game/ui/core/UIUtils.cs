namespace Orvix.UI;

/// <summary>Layout arithmetic shared by the screens.</summary>
public static class UIUtils
{
    /// <summary>Which way a row of buttons runs.</summary>
    public enum NavigationMode
    {
        Horizontal,
        Vertical,
    }

    /// <summary>The cells that fit in one row of the grid on this rectangle; it can be 0.</summary>
    public static int GetHorizontalNum(UIRect rect)
    {
        GridLayout grid = rect.SceneObject.Get<GridLayout>();
        float room = rect.Width + grid.Spacing.X - grid.Padding.Left - grid.Padding.Right;
        return Maths.FloorToInt(room / (grid.CellSize.X + grid.Spacing.X));
    }

    /// <summary>Where a step in a grid leads, or -1: a step past the end from a row above the last lands on the last cell.</summary>
    public static int StepInGrid(int from, int step, int count, int perRow)
    {
        int to = from + step;
        int last = count - 1;
        if (to <= last)
            return Math.Max(to, -1);

        return perRow == 0 || last / perRow == from / perRow ? -1 : last;
    }

    public static void SetButtonLinearNavigation(NavigationMode mode, bool loop, params Button[] btns)
    {
        if (btns.Length < 2)
            return;

        var links = Array.ConvertAll(btns, button => button.SceneObject.GetOrAdd<GamepadBtnNavigation>());
        for (int i = 0; i < links.Length; i++)
        {
            GamepadBtnNavigation previous = i > 0 ? links[i - 1] : loop ? links[^1] : null;
            GamepadBtnNavigation next = i < links.Length - 1 ? links[i + 1] : loop ? links[0] : null;
            if (mode == NavigationMode.Horizontal)
            {
                links[i].SetNavLeft(previous);
                links[i].SetNavRight(next);
            }
            else
            {
                links[i].SetNavUp(previous);
                links[i].SetNavDown(next);
            }
        }
    }

    public static Vector2 CalculateSizeOfText(Label text, string content) => text.Measure(content);

    public static GamepadBtnNavigation GetGamepadBtnNavigation(this Behaviour mono) => mono.SceneObject.Get<GamepadBtnNavigation>();
}
