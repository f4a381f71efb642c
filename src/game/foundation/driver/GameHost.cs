namespace Orvix;

/// <summary>Starts the game, from clean statics, on an engine host that was made with <see cref="Assembly"/>.</summary>
public static class GameHost
{
    public const string BootScene = "Boot";

    /// <summary>Starts the services at once, without the boot scene's warming up.</summary>
    public const string MainScene = "Main";

    private static readonly DateTime PinnedStart = new(2030, 1, 1, 12, 0, 0);

    /// <summary>Where the behaviours of the game's templates are.</summary>
    public static System.Reflection.Assembly Assembly => typeof(GameHost).Assembly;

    /// <summary>With a seed, the clock, the tick count and new ids follow the frames, and the run repeats exactly.</summary>
    public static void Prepare(int? seed = null)
    {
        if (seed is int pinned)
            PinSources(pinned);
        else
            Sources.UseSystem();

        Statics.Reset();
        Diagnostics.Error = Log.Error;
    }

    /// <summary>Starts a run as a player gets it.</summary>
    public static void Boot()
    {
        Prepare();
        Scenes.Load(BootScene);
    }

    private static void PinSources(int seed)
    {
        var ids = new SRandom(seed);
        Sources.Use(() => PinnedStart.AddSeconds(Time.Real), () => seed + (int)(Time.Real * 1000), NextId);

        Guid NextId()
        {
            byte[] bytes = new byte[16];
            ids.NextBytes(bytes);
            return new Guid(bytes);
        }
    }
}
