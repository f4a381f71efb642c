/*
 * Keeps the list of running playbacks and advances them. Start adds a playback and hands its voice
 * to the output's mix; Advance moves each on and drops those that are over, keeping ended
 * one-shots in a stack for Start to reuse. Reset stops everything and swaps the output; with none,
 * playbacks still run but are not audible.
 */
namespace Orvix.Engine;

/// <summary>Everything that is playing.</summary>
internal static class Audio
{
    private static readonly List<Playback> s_Playing = [];
    private static readonly Stack<Playback> s_Spare = [];
    private static AudioOutput? s_Output;

    public static bool IsAudible => s_Output is not null;

    public static void Reset(AudioOutput? output)
    {
        s_Playing.ForEach(playback => playback.Stop());
        s_Playing.Clear();
        s_Spare.Clear();
        s_Output = output;
        AudioListener.Volume = 1;
    }

    public static Playback Start(AudioSource source, AudioClip clip, bool isOneShot)
    {
        Playback playback;
        if (isOneShot && s_Spare.TryPop(out Playback? spare))
            (playback = spare).Begin(source, clip, isOneShot, IsAudible);
        else
            playback = new Playback(source, clip, isOneShot, IsAudible);
        s_Playing.Add(playback);
        if (playback.Voice is { } voice)
            s_Output!.Mix.Add(voice);
        return playback;
    }

    public static void StopAll(AudioSource source)
    {
        // Stopping leaves the entry in the list; Advance removes it once it is over.
        foreach (Playback playback in s_Playing)
        {
            if (playback.Source == source)
                playback.Stop();
        }
    }

    public static void Advance(float seconds)
    {
        foreach (Playback playback in s_Playing)
        {
            if (!playback.IsOver)
                playback.Advance(seconds);
        }

        // Removal waits until the loop is done, since changing the list inside it would throw.
        // Spare runs only for ended playbacks and returns true for each.
        s_Playing.RemoveAll(static playback => playback.IsOver && Spare(playback));
    }

    /// <summary>Keeps an ended one-shot to be played again; the sources that play a clip of their own hold theirs.</summary>
    private static bool Spare(Playback playback)
    {
        if (playback.IsOneShot)
            s_Spare.Push(playback);
        return true;
    }
}
