namespace Orvix.Facility;

/// <summary>Switches the base's lights by the stored facility levels and passes the facilities' triggers on to them.</summary>
public class FacilityLightController : Behaviour
{
    private readonly Dictionary<FacilityType, SceneObject> FacilityLightObjDic = [];
    private List<FacilityLight> FacilityLights;

    static FacilityLightController() => Statics.Join(() => Instance = null);

    public static FacilityLightController Instance { get; private set; }

    /// <summary>The object that groups the lights of that facility, or null.</summary>
    public SceneObject this[FacilityType type] => FacilityLightObjDic.GetValueOrDefault(type);

    public void SetLight()
    {
        foreach (FacilityLight light in FacilityLights)
        {
            bool stored = GameData.instance.FacilityLevelDic.TryGetValue(light.m_FacilityType, out int level);
            light.SceneObject.SetActive(stored && light.ShinesAt(level));
        }
    }

    public void SetTrigger(FacilityType type, string trigger)
    {
        // Returning to the title drops the save before the player leaves the facility's area.
        int level = GameData.instance?.FacilityLevelDic.GetValueOrDefault(type) ?? 0;
        foreach (FacilityLight light in FacilityLights)
        {
            if (light.m_FacilityType == type && light.ShinesAt(level))
                light.SetAniTrigger(trigger);
        }
    }

    protected override void OnCreated()
    {
        Instance = this;
        FacilityLights = SceneObject.GetAllInChildren<FacilityLight>(true);
        foreach (FacilityLight light in FacilityLights)
        {
            SceneObject group = light.SceneObject.Parent;
            if (!FacilityLightObjDic.TryAdd(light.m_FacilityType, group) && FacilityLightObjDic[light.m_FacilityType] != group)
                Log.Error("Facility light with same type should have same parent transform");
        }
    }
}
