namespace Orvix;

/// <summary>One run of the game on the engine, from clean statics to the quit; a seed makes it repeat exactly.</summary>
public sealed class GameHost : IDisposable
{
    public const string BootScene = "Boot";
    public const string MainScene = "Main";

    private static readonly DateTime PinnedStart = new(2030, 1, 1, 12, 0, 0);

    /// <summary>Prepares the engine; nothing of the game runs before <see cref="Boot"/>.</summary>
    public GameHost(HostOptions options)
    {
        Engine = new Host(options with { Assemblies = [typeof(GameHost).Assembly, .. options.Assemblies] });
        if (options.Seed is int seed)
            PinSources(seed);
        else
            Sources.UseSystem();

        Statics.Reset();
        Diagnostics.Error = Log.Error;
    }

    public Host Engine { get; }

    /// <summary>Loads the first scene. The main scene starts the services at once, without the boot scene's warming up.</summary>
    public void Boot(string scene = BootScene) => Scenes.Load(scene);

    public void Step(float seconds) => Engine.Step(seconds);

    /// <summary>The orderly quit, which stores the settings and the play time.</summary>
    public void Dispose() => Engine.Dispose();

    private static void PinSources(int seed)
    {
        var ids = new SRandom(seed);
        Sources.Use(() => PinnedStart.AddSeconds(Time.Real), () => seed + (int)(Time.Real * 1000), () =>
        {
            byte[] bytes = new byte[16];
            ids.NextBytes(bytes);
            return new Guid(bytes);
        });
    }
}
