namespace Orvix;

/// <summary>Passes the hit events of a child object's clips up to the object that deals the damage.</summary>
public sealed class AnimatorEventMessageSender : Behaviour
{
    public void NotifyDamage() => SceneObject.SendUp("OnNotifyDamage", required: true);

    public void attack() => SceneObject.SendUp("OnAttack", required: true);
}
