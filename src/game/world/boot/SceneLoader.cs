namespace Orvix;

/// <summary>The boot scene's one job: warm up the assets that the game needs first, then load the main scene.</summary>
public class SceneLoader : Behaviour
{
    [Bind] private string targetSceneName;
    [Bind(Optional = true)] private float delay;

    /// <summary>One asset of each group, loaded in this order and kept for good.</summary>
    public static IReadOnlyList<(string Group, Func<IEnumerator> Load)> prewarmGroup { get; } =
    [
        ("ActorShadow", () => Prewarm<Sprite>("Assets/Animations/ActorEffect/shadow/1.png")),
        ("Default Local Group", () => Prewarm<Sprite>("Assets/Textures/Icons/GeneTag/Aggressive.png")),
        ("Material", () => Prewarm<Material>("Assets/Material/Actor/Actordefault.mat")),
        ("OrganIcon", () => Prewarm<SpriteAtlas>("Assets/SpriteAtlases/ui_organmark.spriteatlas")),
        ("Prefabs", () => Prewarm<Template>("Assets/Prefabs/MapDropItems/MapDropItem.prefab")),
        ("TiledMap", () => Prewarm<Template>("Assets/TiledMaps/Maps/Base.tmx")),
        ("dropitem", () => Prewarm<AnimatorController>("Assets/Animations/MapDropItem/controller/batteryx1.overrideController")),
    ];

    protected override void OnFirstFrame() => StartRoutine(Loading(targetSceneName));

    private static IEnumerator Prewarm<T>(string key) where T : class, IAsset<T>
    {
        yield return Assets.Request<T>(key);
    }

    private IEnumerator Loading(string sceneName)
    {
        foreach ((_, Func<IEnumerator> load) in prewarmGroup)
            yield return load();

        yield return Wait.Seconds(delay);
        yield return Scenes.LoadAsync(sceneName);
    }
}
