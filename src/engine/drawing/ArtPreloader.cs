using System.Collections;

namespace Orvix.Engine;

/// <summary>Asks ahead for common art, a few drawings a frame; it waits for its first frame, when the window has its size.</summary>
public sealed class ArtPreloader : Behaviour
{
    private const int DrawingsPerFrame = 4;

    /// <summary>Soonest needed first.</summary>
    public string[] Folders { get; set; } = [];

    protected override void OnFirstFrame()
    {
        if (Graphics.IsLive)
            StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        foreach (string[] keys in Folders.SelectMany(folder => Art.Keys(Assets.KeyOf(folder))).Chunk(DrawingsPerFrame))
        {
            yield return null;
            Array.ForEach(keys, Art.Prepare);
        }
    }
}
