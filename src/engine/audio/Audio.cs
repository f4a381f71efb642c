namespace Orvix.Engine;

/// <summary>Everything that is playing.</summary>
internal static class Audio
{
    private static readonly List<Playback> s_Playing = [];
    private static AudioOutput? s_Output;

    public static bool IsAudible => s_Output is not null;

    public static void Reset(AudioOutput? output)
    {
        s_Playing.ForEach(playback => playback.Stop());
        s_Playing.Clear();
        s_Output = output;
        AudioListener.Volume = 1;
    }

    public static Playback Start(AudioSource source, AudioClip clip, bool isOneShot)
    {
        var playback = new Playback(source, clip, isOneShot, IsAudible);
        s_Playing.Add(playback);
        if (playback.Voice is { } voice)
            s_Output!.Mix.Add(voice);
        return playback;
    }

    public static void StopAll(AudioSource source)
    {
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

        s_Playing.RemoveAll(static playback => playback.IsOver);
    }
}
