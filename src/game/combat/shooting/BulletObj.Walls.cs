/*
 * Handles a bullet's contacts with whatever is not an actor. HitUnActor ends the bullet, starts
 * the hover of a Back bullet, or, for a shot that rebounds, hands over to Reflect, which picks the
 * new direction and calls ReBound. From there the animation drives the rest: movement stays paused
 * through two rebound clips, and OnSpriteSequencesExit starts the second and then lets the bullet
 * go.
 */
namespace Orvix;

public sealed partial class BulletObj
{
    private const string Rebound1AnimName = "rebound_1";
    private const string Rebound2AnimName = "rebound_2";

    private static readonly int Rebound1AnimHash = Animator.Hash(Rebound1AnimName);
    private static readonly int Rebound2AnimHash = Animator.Hash(Rebound2AnimName);
    private static readonly CastHit[] hitResults = new CastHit[128];

    private bool hitwall_rebound;

    public void HitUnActor(Collider wall, Collision? collision)
    {
        if (wall == null || wall.IsTrigger)
            return;

        if (hitwall_rebound)
        {
            Reflect(wall);
            return;
        }

        Vector2 point = wall.ClosestPoint(GetPos());
        if (!MovesAgainst(point, collision))
            return;

        PlayHitEffect(point);
        if (Kind != BulletType.Back)
            Destory();
        else if (!hasBack)
            HoverBegin();
    }

    /// <summary>The wall's normal where the bullet's path meets it, or zero when the path misses it.</summary>
    public Vector2 GetHitWallNormal(SceneObject wall, Vector2 dir)
    {
        // The ray starts one dir behind the bullet, so that a wall face it already touches still
        // lies ahead.
        int count = Physics.Raycast(GetPos() - dir, dir, hitResults);
        Vector2 normal = Vector2.Zero;
        for (int i = 0; i < count; i++)
        {
            if (hitResults[i].Collider.SceneObject == wall)
            {
                normal = hitResults[i].Normal;
                break;
            }
        }

        // The buffer is static and shared by the bullets; emptying the used slots keeps it from
        // holding on to colliders.
        Array.Clear(hitResults, 0, count);
        return normal;
    }

    /// <summary>Rests against the wall while the rebound plays, then leaves along the direction.</summary>
    public void ReBound(Vector2 dir)
    {
        StopRedirecting();
        MoveComponent.Dir = dir;
        MoveComponent.pause = true;
        PlayReboundAnim();
        // Actors spared so far, such as the one that set off the shot, can be hit after the
        // bounce.
        IngoreActors.Clear();
    }

    public void PlayReboundAnim() => spriteSequencer?.Play(Rebound1AnimHash);

    // Bullets show their hits through their hit effect alone.
    public void HitAni()
    {
    }

    public void OnSpriteSequencesExit(SpriteSequencesAnimator.AnimatorState state)
    {
        if (!active)
            return;

        if (state.StateNameHash == Rebound1AnimHash)
        {
            spriteSequencer.Play(Rebound2AnimHash);
        }
        else if (state.StateNameHash == Rebound2AnimHash)
        {
            MoveComponent.pause = false;
            if (Kind != BulletType.Circle)
                SceneObject.Right = MoveComponent.Dir;

            spriteSequencer.Play(ActorAniStateType.Idle);
        }
    }

    private void Reflect(Collider wall)
    {
        Vector2 dir = MoveComponent.Dir;
        if (MoveComponent.MoveType != MoveType.line)
        {
            MoveComponent.negative = true;
            ReBound(dir);
            return;
        }

        Vector2 normal = GetHitWallNormal(wall.SceneObject, dir);
        SceneObject.Right = dir;
        // A path that misses the wall is simply reversed. Otherwise a direction of (0.6, 0.8)
        // against the normal (-1, 0) leaves as (-0.6, 0.8).
        ReBound(normal.IsNear(Vector2.Zero) ? -dir : Vector2.Reflect(dir, normal));
    }

    private bool MovesAgainst(Vector2 wallPoint, Collision? collision)
    {
        Vector2 dir = MoveComponent.Dir;
        if (collision is { } contacts)
        {
            for (int i = 0; i < contacts.ContactCount; i++)
            {
                if (Vector2.Dot(contacts.GetContact(i).Normal, dir) < 0)
                    return true;
            }
        }

        // With no contact opposing the course, the line from the wall point to the bullet decides.
        // A bullet that slides along the wall gets 0 here, which does not count as a hit.
        return Vector2.Dot((GetPos() - wallPoint).Normalized(), dir) < 0;
    }
}
