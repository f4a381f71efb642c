namespace Orvix;

/// <summary>A mark that a skill leaves on an actor until the actor is removed.</summary>
public class ActorMark : Skill, IPoolItem
{
    public Skill CreateMarkSkill;
    public Actor Releaser;

    public void OnGet()
    {
    }

    public override void OnRelease()
    {
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<ActorMark>;
}
