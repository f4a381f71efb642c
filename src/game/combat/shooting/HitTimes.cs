using System.Runtime.InteropServices;

namespace Orvix;

/// <summary>
/// When each bullet out last touched each actor, in one table for all bullets. A bullet that flies through a crowd
/// touches hundreds of actors; the table grows to the most touches out at once and then stays, where a map for each
/// bullet grew again whenever a small one went to a bullet that met many. The touches of one bullet are chained, the
/// latest first, so that it forgets them without a list of its own.
/// </summary>
internal static class HitTimes
{
    private static readonly Dictionary<(BulletObj Bullet, ActorObj Actor), Touch> s_Touches = [];

    static HitTimes() => Statics.Join(s_Touches.Clear);

    public static int Count => s_Touches.Count;

    /// <summary>Notes the touch at that time; <paramref name="latest"/> is the bullet's latest actor touched.</summary>
    public static void Note(BulletObj bullet, ActorObj actor, float time, ref ActorObj latest)
    {
        ref Touch touch = ref CollectionsMarshal.GetValueRefOrAddDefault(s_Touches, (bullet, actor), out bool known);
        if (!known)
        {
            touch.Before = latest;
            latest = actor;
        }

        touch.Time = time;
    }

    public static bool TryGet(BulletObj bullet, ActorObj actor, out float time)
    {
        bool known = s_Touches.TryGetValue((bullet, actor), out Touch touch);
        time = touch.Time;
        return known;
    }

    /// <summary>Forgets every touch of the bullet, from its latest back.</summary>
    public static void Forget(BulletObj bullet, ref ActorObj latest)
    {
        for (ActorObj actor = latest; actor != null;)
            actor = s_Touches.Remove((bullet, actor), out Touch touch) ? touch.Before : null;
        latest = null;
    }

    private struct Touch
    {
        public float Time;
        public ActorObj Before;
    }
}
