/*
 * Gives its callers one persistent object that carries the platform component. The first read of
 * Instance creates that object and calls Initialize, which fills the field that CurrentPlatform
 * returns.
 */
namespace Orvix;

/// <summary>Holds the platform component, and creates it on first use.</summary>
public class PlatformSystem : Behaviour
{
    private static PlatformSystem instance;

    private PlatformComponent currentPlatform;

    static PlatformSystem() => Statics.Join(() => instance = null);

    public static PlatformSystem Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new SceneObject("PlatformSystem").Add<PlatformSystem>();
                instance.Initialize();
                instance.SceneObject.Persist();
            }

            return instance;
        }
    }

    public static PlatformComponent CurrentPlatform => Instance.currentPlatform;

    /// <summary>
    /// Takes a GooglePlatform already among the children before adding one; once the field is set,
    /// another call changes nothing.
    /// </summary>
    public void Initialize() => currentPlatform ??= SceneObject.GetInChildren<GooglePlatform>() ?? SceneObject.Add<GooglePlatform>();
}
