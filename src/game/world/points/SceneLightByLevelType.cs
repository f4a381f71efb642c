namespace Orvix;

/// <summary>A set of lights that is on only in one kind of level.</summary>
public class SceneLightByLevelType : Behaviour
{
    [Bind] private LevelType m_LevelType;

    public LevelType LevelType => m_LevelType;
}
