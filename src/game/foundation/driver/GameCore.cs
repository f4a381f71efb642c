namespace Orvix;

/// <summary>The registry of the game's services.</summary>
/// <remarks>Their order is behaviour: it is the order in which they start, hear shared events, update and close.</remarks>
public class GameCore : Core
{
    static GameCore() => Statics.Join(() => I = null);

    public static GameCore I { get; internal set; }

    public void Init()
    {
        AddCommonServices();
        // In LanguageMod or BuildReader mode only the common services exist, so code used there
        // cannot rely on BattleManager, for example.
        if (GameDriver.I.Mode == DriverMode.Game)
            AddGameServices();

        Initialize();
    }

    public void OnTimeElapsed(int te) => RunOneFrame(te);

    private void AddCommonServices()
    {
        Add<IOManager>();
        Add<CsvManager>();
        Add<GameDataManager>();
        Add<ActorManager>();
        Add<SkillNodeManager>();
        Add<JsonManager>();
        Add<GameSettingManager>();
        Add<ObjectPoolManager>();
        Add<GeneFuncManager>();
        Add<ParagonManager>();
    }

    private void AddGameServices()
    {
        Add<MaterialManager>();
        Add<PlayerManager>();
        Add<BattleManager>();
        Add<CoroutineManager>();
        Add<SaveDataManager>();
        Add<TrialManager>();
        Add<LevelManager>();
        Add<DropManager>();
        Add<AttackSpeedSystem>();
        Add<DurationSystem>();
        Add<MoveSpeedSystem>();
        Add<SkillNodePropertyManagerWithEntity>();
        Add<DamageSystem>();
        Add<BuffManager>();
        Add<PotionManager>();
        Add<DropPostProcessManager>();
        Add<SkillTaskManager>();
        Add<GuideTaskManager>();
        Add<DifficultyAffixManager>();
        Add<AchievementManager>();
        AIExt.SMMgr = Add<AIStateMachineManager>();
    }

    private T Add<T>() where T : Component, new()
    {
        var service = new T();
        // The key is the type's name without its namespace, so service types need distinct short
        // names.
        Add(typeof(T).Name, service);
        return service;
    }
}
