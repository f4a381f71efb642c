namespace Orvix.Facility;

/// <summary>A building of the base: shows the look of its level, stirs when the player is near and plays its upgrade.</summary>
public class FacilityObj : Behaviour
{
    public const string ActiveTrigger = "active";
    public const string InactiveTrigger = "inactive";
    public const string ActiveIdleTrigger = "active_idle";
    public const string OutTrigger = "out";
    public const string UpgradeTrigger = "upgrade";
    public const string UpgradeState = "upgradeeffect";

    /// <summary>The name of each level's look, by level.</summary>
    public static readonly IReadOnlyList<string> LevelKeys = ["locked", "lv1", "lv2", "lv3", "lv4", "lv5"];

    public Action<FacilityObj> OnEnterFacilityArea;
    public Action<FacilityObj> OnExitFacilityArea;

    [Bind] private FacilityType m_FacilityType;
    [Bind(Optional = true)] private FacilityActiveArea m_FacilityActiveArea;
    [Bind] private SceneObject m_MarkTrans;
    private Animator m_Animator;
    private int m_FacilityLevel;
    private SceneObject[] TypeObjs;
    private Action m_OnUpgradeAniEnd;

    public FacilityType FacilityType => m_FacilityType;

    public bool Unlocked => m_FacilityLevel > 0;

    public Vector2 MarkPos => m_MarkTrans.Position;

    public FacilityActiveArea ActiveArea => m_FacilityActiveArea;

    public void SetFacility(int level)
    {
        m_FacilityLevel = level;

        // A level beyond the table (an edited or damaged save) has no look: the building stands bare,
        // where indexing the table would stop the whole base from loading.
        AnimatorController look = level >= 0 && level < LevelKeys.Count
            ? AssetManager.LoadFacilityAnimatorController(SceneObject.Name, LevelKeys[level], SceneObject)
            : null;
        m_Animator.Controller = look;
        foreach (SceneObject typeObj in TypeObjs)
            typeObj.SetActive(typeObj.Name == look?.Name);
    }

    public virtual void OnActive() => SetAniTrigger(ActiveTrigger);

    public virtual void OnInactive() => SetAniTrigger(InactiveTrigger);

    public virtual void PlayOut() => SetAniTrigger(OutTrigger);

    public void PlayUpgrade(Action cb)
    {
        UIExt.ShowDummy(this);
        SetAniTrigger(UpgradeTrigger);
        m_OnUpgradeAniEnd = cb;
    }

    public void SetAniTrigger(string trigger)
    {
        m_Animator.SetTrigger(trigger);
        FacilityLightController.Instance.SetTrigger(m_FacilityType, trigger);
    }

    protected override void OnCreated()
    {
        m_Animator = SceneObject.Get<Animator>();
        if (m_FacilityActiveArea != null)
        {
            m_FacilityActiveArea.Action_OnEnter = OnPlayerEnter;
            m_FacilityActiveArea.Action_OnExit = OnPlayerExit;
        }

        TypeObjs = [.. SceneObject.Children.Where(child => LevelKeys.Contains(child.Name))];
        m_Animator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, (state, _) => OnStateExit(state));
    }

    protected virtual void OnStateExit(AnimatorStateInfo state)
    {
        if (state.IsName(UpgradeState))
            FinishUpgrade();
    }

    private void OnPlayerEnter()
    {
        OnEnterFacilityArea?.Invoke(this);
        if (Unlocked)
            OnActive();
    }

    private void OnPlayerExit()
    {
        OnExitFacilityArea?.Invoke(this);
        if (Unlocked)
            OnInactive();
    }

    private void FinishUpgrade()
    {
        m_OnUpgradeAniEnd?.Invoke();
        UIExt.HideDummy(this);
        ShowStoredLevel();

        // After the new look is on: a change of controller forgets the triggers that were set.
        SetAniTrigger(ActiveIdleTrigger);
        OnEnterFacilityArea?.Invoke(this);
        if (m_FacilityType == FacilityType.GeneFacilityNormal && MapSceneManager.CurMap is BaseScene home)
            home.FacilityDic[FacilityType.GeneFacilitySpecial].ShowStoredLevel();
    }

    private void ShowStoredLevel() => SetFacility(GameData.instance.FacilityLevelDic[m_FacilityType]);
}
