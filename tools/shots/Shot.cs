namespace Orvix.Tools;

/// <summary>A scene of ./dev shots, staged in a fresh game. Deriving from this class is all that it takes to add one.</summary>
internal abstract class Shot
{
    /// <summary>What picks it on the command line.</summary>
    public string Name => GetType().Name.Replace(nameof(Shot), "").ToLowerInvariant();

    /// <summary>Starts the game; a scene that needs other content or arguments changes the setup here.</summary>
    public virtual HeadlessGame Start(GameSetup setup) => new(setup);

    /// <summary>Stages the scene and takes one picture or several.</summary>
    public abstract void Take(HeadlessGame game, Studio studio);
}
