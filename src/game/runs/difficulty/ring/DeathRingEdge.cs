/*
 * Moves a trigger body and reports contact with the player to its subscriber. Begin and stay both
 * go to Report, so the callback repeats for as long as contact lasts, not once per entry.
 */
namespace Orvix;

/// <summary>The cutting edge that a death ring's animation carries across the map.</summary>
public class DeathRingEdge : Behaviour
{
    [Bind] public Body EdgeBody;
    public Action<PlayerObject> Action_OnCollisionWithPlayer;

    public void Move(Vector2 delta) => EdgeBody.MovePosition(EdgeBody.Position + delta);

    protected override void OnTriggerBegin(Collider other) => Report(other);

    protected override void OnTriggerStay(Collider other) => Report(other);

    private void Report(Collider other)
    {
        if (other.SceneObject.TryGet(out PlayerObject player))
            Action_OnCollisionWithPlayer?.Invoke(player);
    }
}
