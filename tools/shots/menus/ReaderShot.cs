namespace Orvix.Tools;

/// <summary>The organ trees of a plan file.</summary>
internal sealed class ReaderShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        Showcase.Enter(game);
        UIManager.Instance.ShowUI<UIOrganReader>().ShowUI();
        studio.Snap("organ-reader");
    }
}
