namespace Orvix;

/// <summary>The one channel between the parts of the game: typed events, each with the method that raises it.</summary>
/// <remarks>
/// Handlers run at once, in the order of subscribing; one that is removed during a raise still runs in that raise.
/// The hub never drops a handler by itself.
/// </remarks>
public partial class EventHub : SingletonObj<EventHub>
{
    // The special events that guide tasks wait for.
    public const string ShowUIOrgan = "ShowUIOrgan";
    public const string EnterTutorialTip = "EnterTutorialTip";
    public const string TutorialBattleFinished = "TutorialBattleFinished";
    public const string EnterEnchantWith1600103 = "EnterEnchantWith1600103";

    /// <summary>Asked before an actor dies.</summary>
    public DelegateInterceptDie DlgInterceptDie;

    /// <summary>To cancel a death, clears <paramref name="die"/> and sets the hit points to give back.</summary>
    public delegate void DelegateInterceptDie(Actor target, ref bool die, ref int addhp);

    /// <summary>May overrule the roll for a critical hit; the handler that subscribed last decides.</summary>
    public delegate void DlgNodeCriteCheck(SkillNode node, Actor target, ref bool result);

    public event DlgNodeCriteCheck OnNodeCriteCheck;

    public event Func<BeamComponent, Actor, GameEntity, ActorObj, BeamEffect> OnCreateBeamEffect;

    public void NotifyOnCheckInterceptDie(Actor target, ref bool die, ref int addhp) =>
        DlgInterceptDie?.Invoke(target, ref die, ref addhp);

    public void NotifyOnNodeCriteCheck(SkillNode node, Actor target, ref bool result) =>
        OnNodeCriteCheck?.Invoke(node, target, ref result);

    /// <summary>The beam that the last handler made; null when there is no handler.</summary>
    public BeamEffect NotifyOnCreateBeamEffect(BeamComponent c, Actor sender, GameEntity from, ActorObj to) =>
        OnCreateBeamEffect?.Invoke(c, sender, from, to);
}
