/*
 * Turns asset names into template paths, and loaded templates into scene objects or components.
 * Each loader gets its path from a helper or a fixed value and ends in LoadPrefab or
 * LoadPrefabAsync, which fetch through the shared Instance and pass the result to Realize. Null
 * travels the whole way: a missing template gives a null object, and the loaders that go on to a
 * component stop at that null, so callers have to check. Templates are loaded without an owner, so
 * destroying a copy does not release its template.
 */
namespace Orvix;

// The loaders of templates. They give a new copy, or, when asked not to instantiate, an inert one to read from.
public partial class AssetManager
{
    /// <summary>
    /// The owner is null because AssetManagerBase notes no owner for a Template. Each successful
    /// load raises the template's count by one, and no destroyed object lowers it: three loads of
    /// one path leave a count of 3, which stays until Release is called for that path.
    /// </summary>
    public static SceneObject LoadPrefab(string assetPath, bool instantiate = true, SceneObject parent = null) =>
        Realize(Instance.LoadSync<Template>(assetPath, null), instantiate, parent);

    /// <summary>
    /// The callback can run before this method returns, when the template is already loaded or its
    /// key is known to be missing, so callers must have their state ready beforehand. With a null
    /// cb the argument of Invoke is not evaluated: the template is loaded and counted, but no copy
    /// is made.
    /// </summary>
    public static void LoadPrefabAsync(
        string assetPath, Action<SceneObject> cb, bool instantiate = true, SceneObject parent = null) =>
        Instance.LoadAsync<Template>(assetPath, null, template => cb?.Invoke(Realize(template, instantiate, parent)));

    public static void LoadMapAsync(string assetName, Action<SceneObject> cb, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefabAsync(GetMapPath(assetName), cb, instantiate, parent);

    public static T LoadPoolItem<T>(string assetName, bool instantiate = true, SceneObject parent = null) where T : class =>
        LoadPrefab(GetPoolItemPath(assetName), instantiate, parent)?.Get<T>();

    /// <summary>
    /// A null cb is passed on as null and not wrapped. Wrapped, it would look like a real callback
    /// to LoadPrefabAsync, which would make a copy under the parent that nobody receives, and the
    /// call of cb would then throw.
    /// </summary>
    public static void LoadPoolItemAsync<T>(string assetName, Action<T> cb, bool instantiate = true, SceneObject parent = null)
        where T : class =>
        LoadPrefabAsync(GetPoolItemPath(assetName), cb == null ? null : item => cb(item?.Get<T>()), instantiate, parent);

    /// <summary>
    /// The inner call gives no type argument, and T cannot be inferred from its parameters, so it
    /// binds to the overload that returns a SceneObject and does not call itself.
    /// </summary>
    public static T LoadUIPrefabs<T>(string assetName, bool instantiate = true, SceneObject parent = null) where T : class =>
        LoadUIPrefabs(assetName, instantiate, parent)?.Get<T>();

    /// <summary>
    /// The class name serves as the asset name, so a T called ShopPanel asks for "ShopPanel".
    /// Renaming such a class without renaming its asset makes the load give null. The namespace is
    /// not part of the name, so two classes of the same name ask for the same asset.
    /// </summary>
    public static T LoadUIPrefabs<T>(bool instantiate = true, SceneObject parent = null) where T : class =>
        LoadUIPrefabs<T>(typeof(T).Name, instantiate, parent);

    public static T LoadGeneralUnits<T>(string assetName, bool instantiate = true, SceneObject parent = null) where T : class =>
        LoadGeneralUnits(assetName, instantiate, parent)?.Get<T>();

    /// <summary>
    /// T gives both the asset name and the component to fetch, so it must be the very class the
    /// asset is named after. A base class or an interface would ask for an asset of its own name;
    /// use the overload with assetName for that.
    /// </summary>
    public static T LoadGeneralUnits<T>(bool instantiate = true, SceneObject parent = null) where T : class =>
        LoadGeneralUnits<T>(typeof(T).Name, instantiate, parent);

    public static SceneObject LoadUIPrefabs(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetUIPrefabsPath(assetName), instantiate, parent);

    public static SceneObject LoadGeneralUnits(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetGeneralUnitsPath(assetName), instantiate, parent);

    public static SceneObject LoadMap(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetMapPath(assetName), instantiate, parent);

    public static SceneObject LoadBulletPrefabs(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetBulletPrefabsPath(assetName), instantiate, parent);

    public static SceneObject LoadBulletEffectPrefabs(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetBulletEffectPrefabsPath(assetName), instantiate, parent);

    public static SceneObject LoadActorPrefabs(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetActorPrefabsPath(assetName), instantiate, parent);

    public static SceneObject LoadPlayerPrefabs(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetPlayerPrefabsPath(assetName), instantiate, parent);

    public static SceneObject LoadBossPrefabs(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetBossPrefabsPath(assetName), instantiate, parent);

    public static SceneObject LoadBossPart(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetBossPartPrefabPath(assetName), instantiate, parent);

    /// <summary>
    /// With instantiate fixed to true the result is a copy and never the inert object, so the
    /// parent is always passed on.
    /// </summary>
    public static SceneObject LoadPlayerOrgan(string assetName, SceneObject parent = null) =>
        LoadPrefab(GetPlayerOrgan(assetName), true, parent);

    public static PlayerUIOrgan LoadPlayerUIOrgan(string assetName, SceneObject parent = null) =>
        LoadPrefab(GetPlayerUIOrgan(assetName), true, parent)?.Get<PlayerUIOrgan>();

    /// <summary>
    /// Uses the same path helper as LoadPlayerUIOrgan, so one name leads to the same template
    /// through both. This one returns the object itself and does not look for a PlayerUIOrgan on
    /// it.
    /// </summary>
    public static SceneObject LoadPlayerUIShow(string assetName, SceneObject parent = null) =>
        LoadPrefab(GetPlayerUIOrgan(assetName), true, parent);

    public static SceneObject LoadElevator(string assetName, SceneObject parent = null) =>
        LoadPrefab(GetElevatorPrefabPath(assetName), true, parent);

    public static SceneObject LoadFanMeleeObject(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetMeleeFanPrefabsPath(assetName), instantiate, parent);

    public static SceneObject LoadMeleeEffect(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetMeleeEffectPrefabsPath(assetName), instantiate, parent);

    public static SceneObject LoadAreaEffect(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetAreaEffectPrefabsPath(assetName), instantiate, parent);

    /// <summary>Null for an area without particles, which is no missing asset.</summary>
    public static SceneObject LoadAreaUnitEffect(string assetName, bool instantiate = true, SceneObject parent = null)
    {
        string path = GetAreaUnitPrefabsPath(assetName);
        // Existence is asked of Assets directly, because LoadPrefab would add an absent path to
        // the missing keys and raise Missed, which is meant for real misses. A path that exists
        // goes the usual way.
        return Assets.Exists<Template>(path) ? LoadPrefab(path, instantiate, parent) : null;
    }

    public static SceneObject LoadAuraEffect(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetAuraEffectPrefabsPath(assetName), instantiate, parent);

    public static SceneObject LoadActorEffectUnit(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetActorEffectUnitPath(assetName), instantiate, parent);

    public static SceneObject LoadActorEffect(bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(ActorEffectPath, instantiate, parent);

    public static SceneObject LoadActorBuffEffect(SceneObject parent = null) => LoadPrefab(ActorBuffEffectPath, true, parent);

    public static SceneObject LoadActorBuffGroupEffect(SceneObject parent = null) =>
        LoadPrefab(ActorBuffGroupEffectPath, true, parent);

    public static SceneObject LoadActorPreBornEffect(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetActorPreBornEffectPath(assetName), instantiate, parent);

    public static SceneObject LoadRayEffect(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetRayEffectPath(assetName), instantiate, parent);

    public static SceneObject LoadBeam(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(BeamPath, instantiate, parent);

    public static SceneObject LoadHatchSeedPrefabs(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetHatchSeedPath(assetName), instantiate, parent);

    public static SceneObject LoadMapDropItemPrefabs(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetMapDropItemPath(assetName), instantiate, parent);

    public static SceneObject GetScreenTipsPrefabs(bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(ScreenEdgeTipsPath, instantiate, parent);

    public static SceneObject LoadSkillWarningPrefabs(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetSkillWarningPath(assetName), instantiate, parent);

    public static SceneObject LoadGroundTentaclePrefabs(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetGroundTenctaclePath(assetName), instantiate, parent);

    public static SceneObject LoadHPEffectPrefabs(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetHPEffectPath(assetName), instantiate, parent);

    /// <summary>
    /// With instantiate false the component returned is the one on the inert object, which is there
    /// to be read and is given no parent.
    /// </summary>
    public static DeathRingObj LoadDeathRingObjSync(bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(DeathRingObjPath, instantiate, parent)?.Get<DeathRingObj>();

    public static DifficultyTrapBase LoadTrapgObj(string assetName, bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(GetTrapObjPath(assetName), instantiate, parent)?.Get<DifficultyTrapBase>();

    public static BirthdayCake LoadBirthCakeObj(bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(CakeObjPath, instantiate, parent)?.Get<BirthdayCake>();

    public static Treant LoadTreantObj(bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(TreantPath, instantiate, parent)?.Get<Treant>();

    public static SporeFruit LoadSporeFruitObj(bool instantiate = true, SceneObject parent = null) =>
        LoadPrefab(SporeFruitPath, instantiate, parent)?.Get<SporeFruit>();

    /// <summary>
    /// Both the sync and the async way end here. The parent matters only for a copy; with
    /// instantiate false it is dropped without notice. A null template, from a missing key or a
    /// failed load, gives null on either branch.
    /// </summary>
    private static SceneObject Realize(Template template, bool instantiate, SceneObject parent) =>
        instantiate ? template?.Instantiate(parent) : template?.Inert;
}
