using System.Diagnostics;

namespace Orvix.Tools;

/// <summary>
/// Times the workshop's heaviest operations with eight brains and 500 stored organs: each operation's frames, the slowest
/// of them, and the slowest of the frames that follow it.
/// </summary>
internal static class WorkshopTimings
{
    private const int Stock = 500;
    private const int FramesAfter = 20;

    private static readonly int[] s_Kinds = [4001, 2001, 16002, 17001, 24001];

    public static void Measure(Window? window)
    {
        using var game = new HeadlessGame(new GameSetup { Window = window, ScreenSize = (1280, 720) }) { ShowsFrames = true };
        game.EnterEquippedSlot();
        Time("enter the base", game, () => game.EnterBase());
        // A player spends some seconds on the way to the workshop, in which its art is painted and its code compiled.
        game.RunUntil(() => ArtPreloader.IsDone && CompileAhead.IsDone, seconds: 120);
        for (int i = 1; i < 8; i++)
            PlayerManager.I.AddOneBrain(i, tempBrain: i >= 4);
        game.Graft(GameData.instance.BrainNodes[0], 4001, 16001, 2001);
        for (int i = 0; i < Stock; i++)
            game.GiveOrgan(s_Kinds[i % s_Kinds.Length]);

        UIOrganBuild screen = null!;
        Time("make the workshop", game, () => screen = UIManager.Instance.ShowUI<UIOrganBuild>());
        Time("fill the workshop", game, () => screen.ShowUI());
        game.Run(1f);
        Time("close the workshop", game, () => screen.CloseUI());
        game.Run(1f);
        Time("open the workshop again", game, () => game.Open<UIOrganBuild>(shown => shown.ShowUI()));
        game.Run(1f);
        Click("next page", game, screen.NextPageBtn.SceneObject);
        Click("ask to recycle all", game, screen.DeleteAllBtn.SceneObject);
        game.WaitFor<UIGeneralConfirmWindow>();
        game.Run(0.3f);
        Click("confirm recycling all", game, Hint(game, BtnType.Confirm));

        // The dialog again, now that it has been made once.
        for (int i = 0; i < Stock; i++)
            game.GiveOrgan(s_Kinds[i % s_Kinds.Length]);
        game.Run(0.5f);
        Click("ask to recycle all again", game, screen.DeleteAllBtn.SceneObject);
        game.WaitFor<UIGeneralConfirmWindow>();
        game.Run(0.3f);
        Click("close the dialog", game, Hint(game, BtnType.Back));
    }

    /// <summary>A click as the pointer gives it: over, down, up, with each frame timed from the pointer's arrival.</summary>
    private static void Click(string operation, HeadlessGame game, SceneObject target)
    {
        List<string> frames = [];
        game.Input.MovePointer(HeadlessGame.ScreenPointOf(target));
        frames.Add(TimedStep(game));
        game.Input.Press(MouseButton.Left);
        frames.Add(TimedStep(game));
        game.Input.Release(MouseButton.Left);
        for (int i = 0; i < FramesAfter; i++)
            frames.Add(TimedStep(game));

        Console.WriteLine(FormattableString.Invariant(
            $"{operation}: frames from the pointer's arrival, ms (of which drawing): {string.Join(" ", frames)}"));
    }

    private static SceneObject Hint(HeadlessGame game, BtnType kind) =>
        game.TopScreen!.SceneObject.GetAllInChildren<GeneralButtonTag>().Find(hint => hint.BtnType == kind)!.SceneObject;

    private static string TimedStep(HeadlessGame game)
    {
        long start = Stopwatch.GetTimestamp();
        game.Step();
        double total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return FormattableString.Invariant($"{total:F1}({Graphics.DrawTime.TotalMilliseconds:F1})");
    }

    private static void Time(string operation, HeadlessGame game, Action act)
    {
        long start = Stopwatch.GetTimestamp();
        act();
        double total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        double slowestAfter = 0;
        for (int i = 0; i < FramesAfter; i++)
        {
            long frame = Stopwatch.GetTimestamp();
            game.Step();
            slowestAfter = Math.Max(slowestAfter, Stopwatch.GetElapsedTime(frame).TotalMilliseconds);
        }

        Console.WriteLine(FormattableString.Invariant(
            $"{operation}: {total:F1} ms; slowest of the {FramesAfter} after: {slowestAfter:F1} ms"));
    }
}
