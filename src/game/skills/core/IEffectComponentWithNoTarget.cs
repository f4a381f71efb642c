namespace Orvix;

/// <summary>A link of a firing chain that can also act at a bare position.</summary>
public interface IEffectComponentWithNoTarget
{
    void EffectWithNoTarget(Actor sender, Vector2 pos);
}
