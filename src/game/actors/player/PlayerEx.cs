namespace Orvix;

/// <summary>Finds the player's scene object.</summary>
public static class PlayerEx
{
    public static PlayerObject GetPlayerObj(this Player player) => player?.ActorData.GetActorObj() as PlayerObject;
}
