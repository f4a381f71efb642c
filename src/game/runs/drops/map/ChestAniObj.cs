namespace Orvix;

/// <summary>Passes on the moment in a chest's animation at which its lid flies open.</summary>
public class ChestAniObj : Behaviour
{
    public Action OnDropItems;

    /// <summary>Called by the animation.</summary>
    public void dropitems() => OnDropItems?.Invoke();
}
