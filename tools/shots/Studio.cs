namespace Orvix.Tools;

/// <summary>Takes the pictures of a scene, and notes what is wrong with the texts in them.</summary>
internal sealed class Studio(HeadlessGame game, string folder, List<string> findings)
{
    private const float SettleSeconds = 0.4f;

    public int Pictures { get; private set; }

    /// <summary>Lets opening animations end, then writes NAME.png.</summary>
    public void Snap(string name, float settleSeconds = SettleSeconds)
    {
        game.Run(settleSeconds);
        game.Picture(Path.Combine(folder, name + ".png"));
        findings.AddRange(TextInspection.Findings().Select(finding => $"{name}: {finding}"));
        Pictures++;
    }
}
