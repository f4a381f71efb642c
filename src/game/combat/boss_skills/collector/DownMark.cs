namespace Orvix;

/// <summary>Marks where a teleporting boss will land; its animation fires the skill, once.</summary>
public sealed class DownMark : Behaviour, IPoolItem
{
    /// <summary>The skill that holds the mark; null once the mark is back in its pool.</summary>
    public BossSkill teleportSkill;

    private Animator animator;
    private bool hasAttacked;

    public void End() => animator.SetTrigger(ActorAniParamType.DeathTrigger.ToHash());

    public void attack()
    {
        if (hasAttacked || teleportSkill == null || teleportSkill.Boss.ReadyFireSkill != teleportSkill)
            return;

        hasAttacked = true;
        teleportSkill.Boss.FireSkill();
    }

    public void OnGet()
    {
        SceneObject.SetActive(true);
        hasAttacked = false;
    }

    public void OnRelease()
    {
        teleportSkill = null;
        SceneObject.SetActive(false);
    }

    protected override void OnCreated()
    {
        animator = SceneObject.GetInChildren<Animator>(true);
        animator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnStateExit);
    }

    private void OnStateExit(AnimatorStateInfo state, int layer)
    {
        if (state.NameHash == ActorAniStateType.Death.ToHash())
            Pool.I.Release(this);
    }

    /// <summary>The idle marks.</summary>
    public sealed class Pool : ObjectPool<DownMark>
    {
        private readonly PoolContainer m_Container = new(nameof(DownMark));

        protected override DownMark CreateNewOne() =>
            AssetManager.LoadSkillWarningPrefabs("DownMark", true, m_Container.SceneObject).Get<DownMark>();
    }
}
