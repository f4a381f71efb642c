namespace Orvix.Tools;

/// <summary>A level that spawns nothing and never ends; it is there so that skills fire and hits hurt.</summary>
public sealed class ArenaLevel : Level
{
    public const int Difficulty = 9000;

    public ArenaLevel() : base(LevelType.Survive)
    {
        Init();
        m_LevelData = new LevelData { LevelType = LevelType, Difficulty = Difficulty };
    }

    public override bool EndCondition() => false;

    public override bool WinCondition() => false;
}
