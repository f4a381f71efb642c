namespace Orvix;

/// <summary>A payload that can tell whether firing it now would do anything.</summary>
public interface IeffectCheck
{
    bool CheckEffectCondition(Actor sender, GameEntity trigger);
}
