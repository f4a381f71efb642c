namespace Orvix;

/// <summary>The platform of this build: files, and a games service that the player is signed in to at start.</summary>
public class GooglePlatform : AndroidPlatform
{
    /// <summary>The games service's id for each achievement script; one with an empty id is never reported.</summary>
    private static readonly Dictionary<string, string> AchievementId = new[]
    {
        "NewResearch", "AdvancedResearch", "ProfessionalResearch", "PerfectResearch", "ForbiddenResearch",
        "ProfessionalResearchHardcore", "ForbiddenResearchHardcore", "GeneResearcher", "GeneSpecialist", "GeneMaster",
        "Acrobatics", "Versatility", "Veteran", "LightofWisdom", "OrganResearcher", "OrganMaster", "Legend", "Fleshweaver",
        "PrivateCollection", "Supermarket", "MysteriousStash", "CuttingedgeTechnology", "PrimePrinter", "BrainStrom", "Genius",
        "TravelLight", "Pride", "BestWishes", "EyestoEyes", "RiskControl", "Mirror", "Blur", "Tirelessness", "NewChallenge",
        "UltimateChallenge", "Masterpiece", "OrganCollector", "GeneCollector", "ResearchComplete",
    }.ToDictionary(script => script, script => script is "ForbiddenResearchHardcore" or "Blur" or "Masterpiece" ? "" : script);

    public static GooglePlatform instance;

    /// <summary>Sign-in happens at start whatever this says.</summary>
    public bool IsInitialized;

    static GooglePlatform() => Statics.Join(() => instance = null);

    public LocalGamesService Games { get; private set; }

    public static string GetPlatformId(Achievement achievement) =>
        achievement?.Csv?.script is { } script ? AchievementId.GetValueOrDefault(script, "") : "";

    /// <summary>The games service needs nothing before its sign-in.</summary>
    public void Initialize()
    {
    }

    protected override void OnCreated()
    {
        if (instance != null && instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        instance = this;
        Games = SceneObject.Add<LocalGamesService>();
    }

    protected override void OnFirstFrame()
    {
        this.ShowDummy();
        Games.Authenticate(_ => this.HideDummy());
    }
}
