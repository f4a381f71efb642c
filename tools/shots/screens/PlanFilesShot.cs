namespace Orvix.Tools;

/// <summary>The browser of exported plan files.</summary>
internal sealed class PlanFilesShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        Showcase.Enter(game);
        var data = game.Get<GameDataManager>();
        foreach (string name in new[] { "Eyes first", "Crowd pleaser", "From a friend" })
            data.SharePlan(data.SaveAsPlan(name), out _);

        game.Open<UIViewBuild>(screen => screen.ShowUI());
        studio.Snap("plan-files");
    }
}
