/*
 * Deals a level's triggers out to the platforms below this object by position and joins their
 * entry callbacks into one. The platforms are collected in OnCreated, and there must be at least
 * as many of them as triggers.
 */
namespace Orvix;

/// <summary>One arrangement of the standing platforms of a platform level.</summary>
public class PlatformLevelTriggerSet : Behaviour
{
    public Action OnEnterPlatformTrigger;

    private List<PlatformLevelTrigger> m_PlatformLevelTriggers;

    public void SetTrigger(List<PlatformLevel.Trigger> triggers)
    {
        for (int i = 0; i < triggers.Count; i++)
            m_PlatformLevelTriggers[i].SetTrigger(triggers[i]);
    }

    public void SetNotStart() => m_PlatformLevelTriggers.ForEach(trigger => trigger.SetNotStart());

    public void SetEnd() => m_PlatformLevelTriggers.ForEach(trigger => trigger.SetEnd());

    protected override void OnCreated()
    {
        m_PlatformLevelTriggers = SceneObject.GetAllInChildren<PlatformLevelTrigger>(true);
        // The lambda reads the field when it runs, so a handler assigned after creation is still
        // called.
        foreach (PlatformLevelTrigger trigger in m_PlatformLevelTriggers)
            trigger.OnEnterPlatformTrigger = () => OnEnterPlatformTrigger?.Invoke();
    }
}
