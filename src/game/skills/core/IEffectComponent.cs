namespace Orvix;

/// <summary>A link of a firing chain: acts for the sender at or against an entity.</summary>
public interface IEffectComponent
{
    void Effect(Actor sender, GameEntity trigger);
}
