namespace Orvix.Tools;

/// <summary>Every drawing can be painted, at rest and half way through each clip; loading alone reads only its XML.</summary>
internal sealed class DrawingsPaint : Rule
{
    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        List<Sprite?> poses = [];
        foreach (string key in Art.Keys(ContentSet.Root))
        {
            poses.Add(Assets.Load<Sprite>(key));
            poses.AddRange(Flipbook.ClipsOf(key).Select(clip => Assets.Load<Flipbook>($"{key}#{clip}")?.FrameAt(0.5f)));
        }

        Parallel.ForEach(poses, pose => pose?.Picture.Paint(scale: 0.25f));
        SpritePicture.ReportFailures();
        return [];
    }
}
