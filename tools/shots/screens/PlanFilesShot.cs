namespace Orvix.Tools;

/// <summary>The browser of exported plan files.</summary>
internal sealed class PlanFilesShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        Showcase.Enter(game);
        var data = game.Get<GameDataManager>();
        foreach (string name in new[] { "Eyes first", "Crowd pleaser", "From a friend" })
        {
            data.SharePlan(data.SaveAsPlan(name), out _);

            // The browser lists the newest first, and a file system stamps files with a clock that ticks every few
            // milliseconds: files saved in one tick would be listed in whatever order the folder gives.
            Thread.Sleep(SavesApart);
        }

        game.Open<UIViewBuild>(screen => screen.ShowUI());
        studio.Snap("plan-files");
    }

    /// <summary>Longer than the coarsest tick of a file system's clock.</summary>
    private static readonly TimeSpan SavesApart = TimeSpan.FromMilliseconds(25);
}
