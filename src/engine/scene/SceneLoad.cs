namespace Orvix.Engine;

/// <summary>A change of scene that was asked for; a routine can wait for it.</summary>
public sealed class SceneLoad(string name) : IPending
{
    public string Name { get; } = name;

    public bool IsDone { get; internal set; }
}
