/*
 * Fetches media by short name: a loader turns the name into a key, mostly through the getters of
 * paths, and passes it with the owner to LoadSync or LoadAsync on the shared Instance, which must
 * therefore exist before the first call. The loaders differ mainly in asset type and in the getter
 * or atlas they name. Sound effects and beam materials keep dictionaries of finished keys in front
 * of that step, and gene tags go from an enum value through an array of names to a file.
 */
namespace Orvix;

// The loaders of sprites, sounds, materials and controllers. Each is held until its owner, refObj, is destroyed.
public partial class AssetManager
{
    /// <summary>
    /// Indexed by the enum's number. GetNames sorts by value, so position and number agree only
    /// while GeneType counts up from 0 without gaps or shared values.
    /// </summary>
    private static readonly string[] GeneTypeIconAssetNames = Enum.GetNames<GeneType>();
    /// <summary>
    /// Kept in the same order as the icon names, so one number finds both: a member Foo has the
    /// icon "Foo" and the background "FooBg".
    /// </summary>
    private static readonly string[] GeneTypeBackgroundssetNames = Array.ConvertAll(Enum.GetNames<GeneType>(), name => name + "Bg");

    // Every hit can ask for a sound, so its key is one look-up away.
    private static readonly Dictionary<string, string> audioAssetDic = [];

    // Every beam asks for its material as it is laid, so its key is written once for each name; it stays out of the
    // cache of paths, which does not know beam materials.
    private static readonly Dictionary<string, string> s_BeamMaterialKeys = [];

    /// <summary>
    /// The caller passes the getter that fits the kind of picture; it runs on each call and finds
    /// its key in the cache after the first.
    /// </summary>
    public static Sprite LoadSprite(string assetName, Func<string, string> getPath, SceneObject refObj = null) =>
        Instance.LoadSync<Sprite>(getPath(assetName), refObj);

    public static Sprite LoadSpriteInAtlas(string atlasName, string assetName, SceneObject refObj = null) =>
        Instance.LoadSync<Sprite>(GetSpriteInAtlasPath(atlasName, assetName), refObj);

    public static void LoadSpriteInAtlasAsync(string atlasName, string assetName, SceneObject refObj, Action<Sprite> cb) =>
        Instance.LoadAsync(GetSpriteInAtlasPath(atlasName, assetName), refObj, cb);

    /// <summary>
    /// Uses the same atlas and key as LoadAchievementIcon, but hands the sprite to the callback
    /// instead of returning it.
    /// </summary>
    public static void LoadAchievementIconAsync(string assetName, SceneObject refObj, Action<Sprite> cb) =>
        LoadSpriteInAtlasAsync("ui_achievement", assetName, refObj, cb);

    /// <summary>
    /// Takes the picture from the ui_tutorial atlas, while LoadTutorialImage reads a single file
    /// from Assets/Textures/Tutorial; a name for one need not exist for the other.
    /// </summary>
    public static Sprite LoadTutorial(string assetName, SceneObject refObj = null) =>
        LoadSpriteInAtlas("ui_tutorial", assetName, refObj);

    public static Sprite LoadAchievementIcon(string assetName, SceneObject refObj = null) =>
        LoadSpriteInAtlas("ui_achievement", assetName, refObj);

    /// <summary>
    /// Loads at once and returns the sprite, whatever the name suggests; there is no callback to
    /// wait for.
    /// </summary>
    public static Sprite LoadBulletIconAsync(string assetName, SceneObject refObj = null) =>
        LoadSpriteInAtlas("bullet_icons", assetName, refObj);

    public static Sprite LoadOrganMark(string assetName, SceneObject refObj = null) =>
        LoadSpriteInAtlas("ui_organmark", assetName, refObj);

    public static Sprite LoadBigOrganMark(string assetName, SceneObject refObj = null) =>
        LoadSpriteInAtlas("ui_organmark_big", assetName, refObj);

    public static AudioClip LoadMusicSync(string assetName, SceneObject refObj = null) =>
        Instance.LoadSync<AudioClip>(GetMusicPath(assetName), refObj);

    public static Sprite LoadActorShadow(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetActorShadowPath, refObj);

    public static Sprite LoadMeleeWeapon(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetMeleeWeaponPath, refObj);

    public static Sprite LoadMeleeFanHitRange(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetMeleeFanHitRangePath, refObj);

    /// <summary>An effect need not have a controller file, so its absence is no miss.</summary>
    public static AnimatorController LoadActorEffectAniClipSync(string assetName)
    {
        // The key is built once and used for both the check and the load. Without the check, an
        // effect that has no controller would go to LoadSync as a failed request; with it, the
        // caller gets null and must be ready for that. No owner is passed.
        string key = GetActorEffectCtrlPath(assetName);
        return Assets.Exists<AnimatorController>(key) ? Instance.LoadSync<AnimatorController>(key, null) : null;
    }

    public static Sprite LoadLocationImage(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetLocationImagePath, refObj);

    public static AnimatorController LoadMapItemAnimatorController(string assetName, SceneObject refObj = null) =>
        Instance.LoadSync<AnimatorController>(GetMapDropAniamtorMachine(assetName), refObj);

    public static Sprite LoadSkillIcon(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetSkillIconPath, refObj);

    public static Sprite LoadGeneIcon(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetGeneIconPath, refObj);

    public static Sprite LoadPotionIcon(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetPotionIconPath, refObj);

    public static Sprite LoadLabPointIcon(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetLabPointIconPath, refObj);

    public static Sprite LoadTutorialImage(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetTutorialImagePath, refObj);

    public static Sprite LoadDialogAvatar(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetDialogAvatarPath, refObj);

    public static Sprite LoadAreaIcon(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetAreaIconPath, refObj);

    public static Sprite LoadAreaBgAsset(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetAreaBgAssetPath, refObj);

    public static Sprite LoadDifficultyImg(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetDifficultyImgPath, refObj);

    public static Sprite LoadGeneTagIcon(string assetName, SceneObject refObj = null) =>
        LoadSprite(assetName, GetGeneTagIconPath, refObj);

    public static AnimatorController LoadBossAnimatorController(string assetName, SceneObject refObj = null) =>
        Instance.LoadSync<AnimatorController>(GetBossMachinePath(assetName), refObj);

    public static AnimatorController LoadPlayerOrganAnimatorController(string assetName, SceneObject refObj = null) =>
        Instance.LoadSync<AnimatorController>(GetPlayerOrganMachinePath(assetName), refObj);

    public static AnimatorController LoadPlayerUIOrganAnimatorController(string assetName, SceneObject refObj = null) =>
        Instance.LoadSync<AnimatorController>(GetPlayerUIOrganMachinePath(assetName), refObj);

    /// <summary>
    /// The overloads form a chain: the enum becomes its number, the number picks a name from
    /// GeneTypeIconAssetNames, and the name becomes a file in the GeneTag folder.
    /// </summary>
    public static Sprite LoadGeneTagIcon(GeneType geneType, SceneObject refObj = null) => LoadGeneTagIcon((int)geneType, refObj);

    public static Sprite LoadGeneTagIcon(int geneTypeValue, SceneObject refObj = null) =>
        LoadGeneTagIcon(GeneTypeIconAssetNames[geneTypeValue], refObj);

    public static Sprite LoadGeneTagBackgroundIcon(GeneType geneType, SceneObject refObj = null) =>
        LoadGeneTagBackgroundIcon((int)geneType, refObj);

    /// <summary>
    /// Backgrounds are loaded as ordinary tag icons, from the same folder, with only the name
    /// differing. A number outside the array throws.
    /// </summary>
    public static Sprite LoadGeneTagBackgroundIcon(int geneTypeValue, SceneObject refObj = null) =>
        LoadGeneTagIcon(GeneTypeBackgroundssetNames[geneTypeValue], refObj);

    public static Sprite LoadBeamSprite(string asssetName, int index, SceneObject refObj = null) =>
        Instance.LoadSync<Sprite>(GetBeamSpritePath(asssetName, index), refObj);

    public static AnimatorController LoadFacilityAnimatorController(string name, string type, SceneObject refObj = null) =>
        Instance.LoadSync<AnimatorController>(GetFacilityAnimatorControllerPath(name, type), refObj);

    public static AudioClip LoadSoundEffectSync(string assetName, SceneObject refObj = null)
    {
        // The first request for a name builds the key through GetSoundEffectPath; later ones hash
        // one string here instead of the three parts of a PathKey. The name must not be null, as a
        // Dictionary throws on a null key.
        if (!audioAssetDic.TryGetValue(assetName, out string key))
            audioAssetDic[assetName] = key = GetSoundEffectPath(assetName);

        return Instance.LoadSync<AudioClip>(key, refObj);
    }

    /// <summary>
    /// The owner comes first here and in LoadBeamMaterial, unlike in the other loaders. The key is
    /// joined anew on each call, without a cache.
    /// </summary>
    public static Material LoadMaterial(SceneObject refObj, string resName) =>
        Instance.LoadSync<Material>("Assets/Material/" + resName + ".mat", refObj);

    public static Material LoadBeamMaterial(SceneObject refObj, string resName)
    {
        // A null name is swapped for a string before the look-up, since a Dictionary throws on a
        // null key. The joining below accepts null as it is. For "fire" the stored key is
        // "Assets/Material/Beam/fire.mat".
        if (!s_BeamMaterialKeys.TryGetValue(resName ?? "", out string key))
            s_BeamMaterialKeys[resName ?? ""] = key = "Assets/Material/Beam/" + resName + ".mat";

        return Instance.LoadSync<Material>(key, refObj);
    }

    /// <summary>
    /// Takes a complete key rather than a short name, so the caller supplies folder and extension.
    /// </summary>
    public static TextAsset LoadTextAssetSync(string assetPath, SceneObject refObj = null) =>
        Instance.LoadSync<TextAsset>(assetPath, refObj);
}
