/*
 * Plays two films one after the other, pausing for stills at set moments, then shows the window
 * for a completed game.
 */
namespace Orvix.Tools;

/// <summary>A still of every shot of the opening and the ending.</summary>
internal sealed class FilmsShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        game.WaitForFirstScreen();
        Play<UIOpenning>(studio, "opening", [3f, 4.5f, 3.5f, 5f]);
        Play<UIEndding>(studio, "ending", [1f, 6.4f, 4f, 8f]);
        UIManager.Instance.ShowUI<UIGameCompletedHintWindow>();
        studio.Snap("completed");
    }

    private static void Play<T>(Studio studio, string name, float[] waits) where T : UIVideo
    {
        T film = UIManager.Instance.ShowUI<T>();
        film.ShowUI(() => { });
        // Each wait counts from the still before it: the opening's 3, 4.5, 3.5 and 5 fall about 3,
        // 7.5, 11 and 16 seconds in.
        foreach ((int index, float seconds) in waits.Index())
            studio.Snap($"{name}-{index + 1}", seconds);
        film.CloseUI();
    }
}
