namespace Orvix.Engine;

public abstract partial class Behaviour
{
    /// <summary>A collider of this object, or of its body, began to overlap another, and one of the two is a trigger.</summary>
    protected virtual void OnTriggerBegin(Collider other) { }

    /// <summary>In every later physics step of the overlap.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also at once, inside the call, when either side is disabled or hidden.</summary>
    protected virtual void OnTriggerEnd(Collider other) { }

    /// <summary>As <see cref="OnTriggerBegin"/>, when neither side is a trigger.</summary>
    protected virtual void OnCollisionBegin(Collision collision) { }

    protected virtual void OnCollisionEnd(Collision collision) { }

    internal void HearContact(ContactPhase phase, bool isTrigger, Collision collision)
    {
        try
        {
            switch (phase, isTrigger)
            {
                case (ContactPhase.Begin, true): OnTriggerBegin(collision.Collider); break;
                case (ContactPhase.Stay, true): OnTriggerStay(collision.Collider); break;
                case (ContactPhase.End, true): OnTriggerEnd(collision.Collider); break;
                case (ContactPhase.Begin, false): OnCollisionBegin(collision); break;
                case (ContactPhase.End, false): OnCollisionEnd(collision); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
