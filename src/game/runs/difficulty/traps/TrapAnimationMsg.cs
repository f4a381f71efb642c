namespace Orvix;

/// <summary>Passes the attack event of an animated child on to its trap.</summary>
public class TrapAnimationMsg : Behaviour
{
    public DifficultyTrapBase DifficultyTrap;

    /// <summary>Called by the animation.</summary>
    public void attack() => DifficultyTrap.AttackAniEvent();

    /// <summary>Called by the animation of a blast or freezing trap.</summary>
    public void OnAttack() => DifficultyTrap.OnAttack();
}
