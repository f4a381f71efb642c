namespace Orvix.Tests;

/// <summary>An entity with nothing of its own, facing along the x axis, for components to be placed on.</summary>
public sealed class Dot : GameEntity
{
    public static Dot At(Vector2 place, Skill? createSkill = null, Actor? sender = null)
    {
        Dot dot = new SceneObject("dot").Add<Dot>();
        dot.SetPos(place);
        dot.CreateSkill = createSkill;
        dot.Sender = sender;
        return dot;
    }

    public override void DurationEnd()
    {
    }

    public override void ReleaseToPool()
    {
    }
}
