/*
 * Lays the creatures out in rows on as many pages as they need and takes one picture of each page.
 * A queue shared by the pages holds the creatures still to be drawn: each page takes from its
 * front until the next creature has no room, and the loop ends when it is empty.
 */
namespace Orvix.Tools;

/// <summary>Every creature of the actor table at its size in the game, with its name and number.</summary>
internal sealed class CreaturesShot : Shot
{
    private const float Margin = 0.5f;
    private const float NarrowestCell = 2.9f;
    private const float CaptionHeight = 1.1f;
    private const float CaptionSize = 9f;

    // The captions are drawn at 32 pixels to a unit.
    private const float CaptionPixelsPerUnit = 32f;

    public override HeadlessGame Start(GameSetup setup) => new Arena(setup);

    public override void Take(HeadlessGame game, Studio studio)
    {
        ((Arena)game).Clear();
        // Only actors whose body has a sprite get in, which is what lets the layout fetch that
        // sprite without null checks. Sorting by size puts creatures of like height in the same
        // row.
        Queue<CsvActor> waiting = new(CsvManager.Instance.CsvActorDic.Values
            .Where(row => row.id != Arena.Dummy && ActorRule.BodyOf(row)?.Find("ani")?.Get<SpriteRenderer>()?.Sprite != null)
            .OrderBy(row => row.size).ThenBy(row => row.id));

        for (int number = 1; waiting.Count > 0; number++)
        {
            var page = new SceneObject("Page");
            Fill(page, waiting);
            studio.Snap($"creatures-{number}", settleSeconds: 0.05f);
            page.DestroyNow();
        }
    }

    private static void Fill(SceneObject page, Queue<CsvActor> waiting)
    {
        Rect view = Camera.Main!.View;
        (float x, float top, float tallest) = (view.XMin + Margin, view.YMax - Margin, 0f);
        // Peeking leaves a creature that does not fit at the front of the queue for the next page.
        while (waiting.TryPeek(out CsvActor? row))
        {
            Sprite sprite = ActorRule.BodyOf(row)!.Find("ani")!.Get<SpriteRenderer>()!.Sprite!;
            // Starting from zero keeps the origin, where the feet stand, inside the bounds even if
            // the outline lies wholly to one side.
            Vector2 min = sprite.Outline.Aggregate(Vector2.Zero, Vector2.Min);
            Vector2 max = sprite.Outline.Aggregate(Vector2.Zero, Vector2.Max);
            // A long name widens its cell, or it would run into its neighbour's.
            float width = MathF.Max(MathF.Max(NarrowestCell, max.X - min.X + Margin), CaptionWidth(row) + Margin);
            if (x + width > view.XMax - Margin)
                (x, top, tallest) = (view.XMin + Margin, top - tallest - CaptionHeight, 0f);
            // An empty page accepts its first creature however tall it is; otherwise the queue
            // would never shrink and pages would follow without end.
            if (top - max.Y - CaptionHeight < view.YMin && page.Children.Count > 0)
                return;

            // Tops line up along the row, not feet: with top at 10 and a sprite reaching 3 above
            // its origin, the feet stand at 7 and the caption's space ends at 5.9.
            Stand(page, waiting.Dequeue(), sprite, new Vector2(x + width / 2f, top - max.Y));
            (x, tallest) = (x + width, MathF.Max(tallest, max.Y));
        }
    }

    private static float CaptionWidth(CsvActor row)
    {
        var layout = new TextLayout { Text = Caption(row), FontSize = CaptionSize, Bold = true, Wrap = false };
        return layout.Measure().X / CaptionPixelsPerUnit;
    }

    private static string Caption(CsvActor row) => $"{row.Name}\n{row.id}";

    private static void Stand(SceneObject page, CsvActor row, Sprite sprite, Vector2 feet)
    {
        var figure = new SceneObject(row.name, page) { Position = feet };
        figure.Add<SpriteRenderer>().Sprite = sprite;

        WorldText caption = new SceneObject("Caption", figure) { LocalPosition = new Vector2(0f, -0.55f) }.Add<WorldText>();
        caption.Text = Caption(row);
        caption.FontSize = CaptionSize;
    }
}
