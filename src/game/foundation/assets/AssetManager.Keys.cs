/*
 * Turns the short names of assets into the full keys that the loaders take. A getter for a named
 * kind of asset hands its kind, the name and a format to Key, which looks in pathDic first and
 * writes the string only on a miss; a getter for a single prefab returns a constant and leaves the
 * cache alone. TryGetCachedPath and CachePath open the same static dictionary to other code, so a
 * path stored through them is what the matching getter returns from then on. Nothing here loads an
 * asset or checks that it exists, so a wrong name still yields a key.
 */
using System.Globalization;

namespace Orvix;

// Where each kind of asset lives. Keys are asked for on hot paths, so each is built once.
public partial class AssetManager
{
    /// <summary>
    /// Complete keys of single prefabs. With no name to fill in, their getters return them
    /// directly, without a look-up in pathDic.
    /// </summary>
    public const string ActorEffectPath = "Assets/Prefabs/ActorEffect/ActorEffect.prefab";
    public const string ActorBuffEffectPath = "Assets/Prefabs/ActorEffect/ActorBuffEffect.prefab";
    public const string ActorBuffGroupEffectPath = "Assets/Prefabs/ActorEffect/ActorBuffGroupEffect.prefab";
    public const string BeamPath = "Assets/Prefabs/Beam/BeamEffect.prefab";
    public const string ScreenEdgeTipsPath = "Assets/Prefabs/UI/ScreenEdgeTips.prefab";
    public const string DeathRingObjPath = "Assets/Prefabs/DeathRing/DeathRing.prefab";
    /// <summary>
    /// GetTrapObjPath gives this same key for the name "HappyBirthdayCake", so a move of the Trap
    /// folder has to be made in both places.
    /// </summary>
    public const string CakeObjPath = "Assets/Prefabs/Trap/HappyBirthdayCake.prefab";
    public const string TreantPath = "Assets/Prefabs/Misc/Treant.prefab";
    public const string SporeFruitPath = "Assets/Prefabs/Misc/SporeFruit.prefab";

    /// <summary>
    /// The kinds, each the first part of a cache key. Key searches by kind, name and second part
    /// but not by format, so two getters that shared a kind and had different formats would both
    /// get whichever path was built first. A new getter therefore needs a kind of its own.
    /// </summary>
    private const string UiPrefabMainStr = "UIPrefabs";
    private const string GeneralUnitsMainStr = "GeneralUnits";
    private const string MapMainStr = "Map";
    private const string MusicMainStr = "Music";
    private const string SoundEffectMainStr = "SoundEffect";
    private const string PoolItemMainStr = "PoolItem";
    private const string BulletPrefabsMainStr = "BulletPrefabs";
    private const string BulletEffectPrefabsMainStr = "BulletEffectPrefabs";
    private const string ActorPrefabsMainStr = "ActorPrefabs";
    private const string PlayerPrefabsMainStr = "PlayerPrefabs";
    private const string BossPrefabsMainStr = "BossPrefabs";
    private const string BossPartPrefabMainStr = "BossPartPrefab";
    private const string ActorShadowMainStr = "ActorShadow";
    private const string PlayerOrganMainStr = "PlayerOrgan";
    private const string PlayerUIOrganMainStr = "PlayerUIOrgan";
    private const string PlayerUIShowMainStr = "PlayerUIShow";
    private const string ElevatorPrefabMainStr = "ElevatorPrefab";
    private const string MeleeWeaponMainStr = "MeleeWeapon";
    private const string MeleeFanHitRangeMainStr = "MeleeFanHitRange";
    private const string MeleeFanPrefabsMainStr = "MeleeFanPrefabs";
    private const string MeleeEffectPrefabsMainStr = "MeleeEffectPrefabs";
    private const string AreaEffectPrefabsMainStr = "AreaEffectPrefabs";
    private const string AreaUnitPrefabsMainStr = "AreaUnitPrefabs";
    private const string AuraEffectPrefabsMainStr = "AuraEffectPrefabs";
    private const string ActorEffectUnitMainStr = "ActorEffectUnit";
    private const string ActorPreBornEffectMainStr = "ActorPreBornEffect";
    private const string ActorEffectCtrlMainStr = "ActorEffectCtrl";
    private const string RayEffectMainStr = "RayEffect";
    private const string BeamMaterialMainStr = "BeamMaterial";
    private const string HatchSeedMainStr = "HatchSeed";
    private const string MapDropItemMainStr = "MapDropItem";
    private const string LocationImageMainStr = "LocationImage";
    private const string SkillWarningMainStr = "SkillWarning";
    private const string MapDropAniamtorMachineMainStr = "MapDropAniamtorMachine";
    private const string SkillIconMainStr = "SkillIcon";
    private const string GeneIconMainStr = "GeneIcon";
    private const string PotionIconMainStr = "PotionIcon";
    private const string LabPointIconMainStr = "LabPointIcon";
    private const string TutorialImageMainStr = "TutorialImage";
    private const string DialogAvatarMainStr = "DialogAvatar";
    private const string AreaIconMainStr = "AreaIcon";
    private const string AreaBgAssetMainStr = "AreaBgAsset";
    private const string DifficultyImgMainStr = "DifficultyImg";
    private const string GeneTagIconMainStr = "GeneTagIcon";
    private const string GroundTenctacleMainStr = "GroundTenctacle";
    private const string HPEffectMainStr = "HPEffect";
    private const string BossMachineMainStr = "BossMachine";
    private const string PlayerOrganMachineMainStr = "PlayerOrganMachine";
    private const string PlayerUIOrganMachineMainStr = "PlayerUIOrganMachine";
    private const string TrapObjMainStr = "TrapObj";
    /// <summary>
    /// This kind and the next are filed with a second part too, the index or the type; the kinds
    /// above leave it at its default.
    /// </summary>
    private const string BeamSpriteMainStr = "BeamSprite";
    private const string FacilityAnimatorControllerMainStr = "FacilityAnimatorController";

    /// <summary>
    /// Gains an entry for each new combination of kind, name and second part. A plain Dictionary
    /// has no lock, so callers must not fill it from two threads at once.
    /// </summary>
    private static readonly Dictionary<PathKey, string> pathDic = [];

    /// <summary>
    /// Here the atlas name itself is the kind, and the format puts it in through {2}: "ui_tutorial"
    /// and "move" give "Assets/SpriteAtlases/ui_tutorial.spriteatlas[move]". Atlas names thus share
    /// the first part of the cache key with the constants above and must differ from them.
    /// </summary>
    public static string GetSpriteInAtlasPath(string atlasName, string assetName) =>
        Key(atlasName, assetName, "Assets/SpriteAtlases/{2}.spriteatlas[{0}]");

    /// <summary>
    /// The name is both the folder and the start of the file name, with the index joined on: "ray"
    /// and 2 give "Assets/Textures/Beam/ray/ray2.png". The invariant culture keeps the digits and
    /// sign the same in every language.
    /// </summary>
    public static string GetBeamSpritePath(string assetName, int index) =>
        Key(BeamSpriteMainStr, assetName, "Assets/Textures/Beam/{0}/{0}{1}.png", index.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The type, as {1}, is both the inner folder and the file name: "Shop" and "Idle" give
    /// "Assets/Animations/Facility/Shop/Idle/Idle.overrideController". Swapping the arguments gives
    /// another key without an error.
    /// </summary>
    public static string GetFacilityAnimatorControllerPath(string name, string type) =>
        Key(FacilityAnimatorControllerMainStr, name, "Assets/Animations/Facility/{0}/{1}/{1}.overrideController", type);

    /// <summary>
    /// The name goes in unchanged, so it may carry a subfolder: "Shop/Item" gives
    /// "Assets/Prefabs/UI/Shop/Item.prefab".
    /// </summary>
    public static string GetUIPrefabsPath(string assetName) => Key(UiPrefabMainStr, assetName, "Assets/Prefabs/UI/{0}.prefab");

    public static string GetGeneralUnitsPath(string assetName) =>
        Key(GeneralUnitsMainStr, assetName, "Assets/Prefabs/GeneralUnits/{0}.prefab");

    public static string GetMapPath(string assetName) => Key(MapMainStr, assetName, "Assets/TiledMaps/Maps/{0}.tmx");

    /// <summary>
    /// The key ends with the bare name, as it does for sound effects: no extension is added, so
    /// "theme" gives "Assets/Sound/Music/theme".
    /// </summary>
    public static string GetMusicPath(string assetName) => Key(MusicMainStr, assetName, "Assets/Sound/Music/{0}");

    public static string GetSoundEffectPath(string assetName) => Key(SoundEffectMainStr, assetName, "Assets/Sound/SE/{0}");

    public static string GetPoolItemPath(string assetName) =>
        Key(PoolItemMainStr, assetName, "Assets/Prefabs/PoolItem/{0}.prefab");

    public static string GetBulletPrefabsPath(string assetName) =>
        Key(BulletPrefabsMainStr, assetName, "Assets/Prefabs/Bullet/{0}.prefab");

    public static string GetBulletEffectPrefabsPath(string assetName) =>
        Key(BulletEffectPrefabsMainStr, assetName, "Assets/Prefabs/Bullet/AniEffect/{0}.prefab");

    public static string GetActorPrefabsPath(string assetName) =>
        Key(ActorPrefabsMainStr, assetName, "Assets/Prefabs/Actor/{0}.prefab");

    public static string GetPlayerPrefabsPath(string assetName) =>
        Key(PlayerPrefabsMainStr, assetName, "Assets/Prefabs/Player/{0}.prefab");

    public static string GetBossPrefabsPath(string assetName) =>
        Key(BossPrefabsMainStr, assetName, "Assets/Prefabs/Boss/{0}.prefab");

    /// <summary>
    /// Gives the same string as GetBossPrefabsPath would for "BossPart/" and the name, but files it
    /// under a separate kind.
    /// </summary>
    public static string GetBossPartPrefabPath(string assetName) =>
        Key(BossPartPrefabMainStr, assetName, "Assets/Prefabs/Boss/BossPart/{0}.prefab");

    public static string GetActorShadowPath(string assetName) =>
        Key(ActorShadowMainStr, assetName, "Assets/Animations/ActorEffect/shadow/{0}.png");

    public static string GetPlayerOrgan(string assetName) =>
        Key(PlayerOrganMainStr, assetName, "Assets/Prefabs/Player/Organ/{0}.prefab");

    public static string GetPlayerUIOrgan(string assetName) =>
        Key(PlayerUIOrganMainStr, assetName, "Assets/Prefabs/Player/uishow/{0}.prefab");

    /// <summary>
    /// Builds the same path as GetPlayerUIOrgan. The two kinds keep separate entries, so a path set
    /// through CachePath for one does not change the other.
    /// </summary>
    public static string GetPlayerUIShow(string assetName) =>
        Key(PlayerUIShowMainStr, assetName, "Assets/Prefabs/Player/uishow/{0}.prefab");

    public static string GetElevatorPrefabPath(string assetName) =>
        Key(ElevatorPrefabMainStr, assetName, "Assets/Prefabs/Elevators/{0}.prefab");

    /// <summary>
    /// The name picks the folder, and the file name is fixed: "axe" gives
    /// "Assets/Animations/melee/swing/axe/weapon.png". The hit range of the same swing is
    /// flashing.png beside it.
    /// </summary>
    public static string GetMeleeWeaponPath(string assetName) =>
        Key(MeleeWeaponMainStr, assetName, "Assets/Animations/melee/swing/{0}/weapon.png");

    public static string GetMeleeFanHitRangePath(string assetName) =>
        Key(MeleeFanHitRangeMainStr, assetName, "Assets/Animations/melee/swing/{0}/flashing.png");

    public static string GetMeleeFanPrefabsPath(string assetName) =>
        Key(MeleeFanPrefabsMainStr, assetName, "Assets/Prefabs/MeleeEffect/{0}.prefab");

    /// <summary>
    /// The same folder and format as GetMeleeFanPrefabsPath; only the kind in the cache key
    /// differs.
    /// </summary>
    public static string GetMeleeEffectPrefabsPath(string assetName) =>
        Key(MeleeEffectPrefabsMainStr, assetName, "Assets/Prefabs/MeleeEffect/{0}.prefab");

    public static string GetAreaEffectPrefabsPath(string assetName) =>
        Key(AreaEffectPrefabsMainStr, assetName, "Assets/Prefabs/AreaEffects/{0}.prefab");

    public static string GetAreaUnitPrefabsPath(string assetName) =>
        Key(AreaUnitPrefabsMainStr, assetName, "Assets/Prefabs/AreaEffects/AreaUnits/{0}.prefab");

    /// <summary>
    /// Auras lie in the folder of the area effects, so one name gives the same path through either
    /// getter.
    /// </summary>
    public static string GetAuraEffectPrefabsPath(string assetName) =>
        Key(AuraEffectPrefabsMainStr, assetName, "Assets/Prefabs/AreaEffects/{0}.prefab");

    /// <summary>
    /// The name is used twice, as folder and as file: "burn" gives
    /// "Assets/Prefabs/ActorEffect/burn/burn.prefab". GetActorEffectCtrlPath points to the
    /// controller in that same folder, so the two files have to be renamed together.
    /// </summary>
    public static string GetActorEffectUnitPath(string assetName) =>
        Key(ActorEffectUnitMainStr, assetName, "Assets/Prefabs/ActorEffect/{0}/{0}.prefab");

    public static string GetActorEffectPath() => ActorEffectPath;

    public static string GetActorBuffEffectPath() => ActorBuffEffectPath;

    public static string GetActorBuffGroupEffectPath() => ActorBuffGroupEffectPath;

    public static string GetActorPreBornEffectPath(string assetName) =>
        Key(ActorPreBornEffectMainStr, assetName, "Assets/Prefabs/ActorEffect/BornEffect/{0}.prefab");

    public static string GetActorEffectCtrlPath(string assetName) =>
        Key(ActorEffectCtrlMainStr, assetName, "Assets/Prefabs/ActorEffect/{0}/{0}.controller");

    public static string GetRayEffectPath(string assetName) =>
        Key(RayEffectMainStr, assetName, "Assets/Prefabs/RayEffect/{0}/{0}.prefab");

    /// <summary>
    /// Points into Assets/Render. LoadBeamMaterial does not come through here; it writes its own
    /// keys under Assets/Material/Beam.
    /// </summary>
    public static string GetBeamMaterialPath(string assetName) => Key(BeamMaterialMainStr, assetName, "Assets/Render/{0}.mat");

    /// <summary>
    /// The name is ignored: one prefab serves for whatever beam is asked for.
    /// </summary>
    public static string GetBeamPath(string assetName) => BeamPath;

    public static string GetHatchSeedPath(string assetName) =>
        Key(HatchSeedMainStr, assetName, "Assets/Prefabs/HatchSeed/{0}.prefab");

    public static string GetMapDropItemPath(string assetName) =>
        Key(MapDropItemMainStr, assetName, "Assets/Prefabs/MapDropItems/{0}.prefab");

    public static string GetScreenEdgeTipsPath() => ScreenEdgeTipsPath;

    public static string GetLocationImagePath(string assetName) =>
        Key(LocationImageMainStr, assetName, "Assets/Textures/Icons/LocationImage/{0}.png");

    public static string GetSkillWarningPath(string assetName) =>
        Key(SkillWarningMainStr, assetName, "Assets/Prefabs/SkillWarning/{0}.prefab");

    public static string GetMapDropAniamtorMachine(string assetName) =>
        Key(MapDropAniamtorMachineMainStr, assetName, "Assets/Animations/MapDropItem/controller/{0}.overrideController");

    public static string GetSkillIconPath(string assetName) =>
        Key(SkillIconMainStr, assetName, "Assets/Textures/Icons/Skill/{0}.png");

    public static string GetGeneIconPath(string assetName) =>
        Key(GeneIconMainStr, assetName, "Assets/Textures/Icons/Gene/{0}.png");

    public static string GetPotionIconPath(string assetName) =>
        Key(PotionIconMainStr, assetName, "Assets/Textures/Icons/Potion/{0}.png");

    public static string GetLabPointIconPath(string assetName) =>
        Key(LabPointIconMainStr, assetName, "Assets/Textures/AreaUnit/{0}.png");

    public static string GetTutorialImagePath(string assetName) =>
        Key(TutorialImageMainStr, assetName, "Assets/Textures/Tutorial/{0}.png");

    public static string GetDialogAvatarPath(string assetName) =>
        Key(DialogAvatarMainStr, assetName, "Assets/Textures/Avatar/{0}.png");

    /// <summary>
    /// Area icons and lab point icons come from one folder, Assets/Textures/AreaUnit, so a name
    /// means the same picture in both.
    /// </summary>
    public static string GetAreaIconPath(string assetName) =>
        Key(AreaIconMainStr, assetName, "Assets/Textures/AreaUnit/{0}.png");

    public static string GetAreaBgAssetPath(string assetName) =>
        Key(AreaBgAssetMainStr, assetName, "Assets/Textures/StageBg/{0}.png");

    /// <summary>
    /// The folder need not follow the kind's name, as here with FinalChallenge. The kind only tells
    /// cache entries apart, and moving the pictures means editing the format alone.
    /// </summary>
    public static string GetDifficultyImgPath(string assetName) =>
        Key(DifficultyImgMainStr, assetName, "Assets/Textures/Icons/FinalChallenge/{0}.png");

    public static string GetGeneTagIconPath(string assetName) =>
        Key(GeneTagIconMainStr, assetName, "Assets/Textures/Icons/GeneTag/{0}.png");

    /// <summary>
    /// The kind and the folder are spelt differently. Only the folder reaches the path, since this
    /// format has no {2}.
    /// </summary>
    public static string GetGroundTenctaclePath(string assetName) =>
        Key(GroundTenctacleMainStr, assetName, "Assets/Prefabs/GroundTentacle/{0}.prefab");

    public static string GetHPEffectPath(string assetName) =>
        Key(HPEffectMainStr, assetName, "Assets/Prefabs/ActorEffect/HPFlyEffect/{0}.prefab");

    public static string GetBossMachinePath(string assetName) =>
        Key(BossMachineMainStr, assetName, "Assets/Animations/ActorAnimatorMachine/Boss/{0}.overrideController");

    public static string GetPlayerOrganMachinePath(string assetName) =>
        Key(PlayerOrganMachineMainStr, assetName, "Assets/Animations/ActorAnimatorMachine/Player_Organ/{0}.overrideController");

    /// <summary>
    /// The folder starts with a small p, unlike Player_Organ above; keep the case as it is, since a
    /// look-up that minds case would miss otherwise.
    /// </summary>
    public static string GetPlayerUIOrganMachinePath(string assetName) =>
        Key(PlayerUIOrganMachineMainStr, assetName, "Assets/Animations/ActorAnimatorMachine/player_UIOrgan/{0}.overrideController");

    public static string GetDeathRingObjPath() => DeathRingObjPath;

    public static string GetTrapObjPath(string assetName) => Key(TrapObjMainStr, assetName, "Assets/Prefabs/Trap/{0}.prefab");

    public static string GetCakeObjPath() => CakeObjPath;

    public static string GetTreantPath() => TreantPath;

    public static string GetSporeFruitPath() => SporeFruitPath;

    /// <summary>
    /// Looks under the default second part, which is also the one Key files single names with, so
    /// paths built by the getters are found here.
    /// </summary>
    public static bool TryGetCachedPath(string mainStr, string subStr1, out string path) =>
        TryGetCachedPath(mainStr, subStr1, "", out path);

    /// <summary>
    /// Only looks: on a miss it returns false, leaves path null and stores nothing.
    /// </summary>
    public static bool TryGetCachedPath(string mainStr, string subStr1, string subStr2, out string path) =>
        pathDic.TryGetValue(new PathKey(mainStr, subStr1, subStr2), out path);

    public static void CachePath(string mainStr, string subStr1, string path) => CachePath(mainStr, subStr1, "", path);

    /// <summary>
    /// The indexer replaces an entry that is already there, where Add would throw. A path stored
    /// here overrides the getter's format: after CachePath("Music", "theme", "x"),
    /// GetMusicPath("theme") returns "x".
    /// </summary>
    public static void CachePath(string mainStr, string subStr1, string subStr2, string path) =>
        pathDic[new PathKey(mainStr, subStr1, subStr2)] = path;

    /// <summary>Fills the format with the name ({0}), its second part ({1}) and the kind ({2}), once for each.</summary>
    private static string Key(string kind, string name, string format, string secondPart = "")
    {
        // A miss leaves path null, and the assignment inside the call then sets it while storing
        // it, so both ways out of the if hold the finished key. A null name does not throw:
        // string.Format writes it as nothing, and the key lacks its file name.
        if (!TryGetCachedPath(kind, name, secondPart, out string path))
            CachePath(kind, name, secondPart, path = string.Format(CultureInfo.InvariantCulture, format, name, secondPart, kind));

        return path;
    }

    /// <summary>
    /// As a record struct it compares by its three strings and needs no object of its own for a
    /// look-up. The strings are compared exactly, so names that differ only in case get separate
    /// entries.
    /// </summary>
    private readonly record struct PathKey(string mainStr, string subStr1, string subStr2);
}
