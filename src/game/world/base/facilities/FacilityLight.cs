namespace Orvix.Facility;

/// <summary>A light that follows a facility's animation triggers, at every level or at one.</summary>
public class FacilityLight : Behaviour
{
    [Bind] public FacilityType m_FacilityType;
    [Bind(Optional = true)] public bool m_OnlyForLevel;
    [Bind(Optional = true)] public int m_Level;

    [Bind(Optional = true)] private Animator m_Animator;

    public bool ShinesAt(int level) => !m_OnlyForLevel || m_Level == level;

    public void SetAniTrigger(string trigger) => m_Animator?.SetTrigger(trigger);

    protected override void OnCreated() => m_Animator ??= SceneObject.Get<Animator>();
}
