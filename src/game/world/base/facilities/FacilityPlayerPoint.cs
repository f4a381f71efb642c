namespace Orvix.Facility;

/// <summary>The animated point on which a facility or a lift carries the player.</summary>
public class FacilityPlayerPoint : Behaviour
{
    public void HoldPlayer() => MapScene.CurPlayerObj?.SetPos(SceneObject.Position);
}
