namespace Orvix.Tests;

/// <summary>The game in its smallest mode: the first ten services and no screen.</summary>
internal static class Workbench
{
    public static readonly string[] Arguments = ["-mode", "LanguageMod"];

    /// <summary>Starts it, lets the sign-in pass, and lets time run.</summary>
    public static HeadlessGame Start(GameSetup setup = null)
    {
        var game = new HeadlessGame(setup ?? new GameSetup { Arguments = Arguments });
        game.Step(5);
        GameDriver.I.SetTimeFreeze(false);
        return game;
    }
}
