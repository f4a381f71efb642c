namespace Orvix;

/// <summary>Where the enemies stand densest, searched for at most once a frame.</summary>
internal struct EnemyCenterCache
{
    private Vector2 enemyCenterPos;
    private int? enemyCenterPosUpdateFrame;

    /// <param name="radius">Negative for the whole map.</param>
    public Vector2 Find(Actor sender, Vector2 around, float radius)
    {
        if (enemyCenterPosUpdateFrame != Time.FrameCount)
        {
            enemyCenterPos = MapEx.GetEnemyCenterPos(MapSceneManager.CurMap, sender, radius, around, null);
            enemyCenterPosUpdateFrame = Time.FrameCount;
        }

        return enemyCenterPos;
    }
}
