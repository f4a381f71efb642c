/*
 * Runs a pooled fruit through its life: taking it from the pool activates it, Init clears the last
 * use and places it, and each frame advances its age and calls Ripen. Subclasses decide there when
 * isPickable becomes true. From then on the player's touch leads through Pick to OnPicked, while
 * the end of the duration returns the fruit to its pool.
 */
namespace Orvix;

/// <summary>Something that grows at the player's feet, is picked by touch once ripe, and withers when left.</summary>
public abstract class FieldFruit : GameEntity
{
    private const string isDeadParamName = "Is Dead";
    private const string isSkillParamName = "Is Skill";

    private static readonly int isDeadParamId = Animator.Hash(isDeadParamName);
    private static readonly int isSkillParamId = Animator.Hash(isSkillParamName);

    [Bind(Optional = true)] protected Animator animator;
    protected bool isPickable;
    protected float curTime;

    /// <summary>
    /// The state lives in the animator's parameter alone, so the animator must exist before this is
    /// used.
    /// </summary>
    public bool IsDead
    {
        get => animator.GetBool(isDeadParamId);
        set => animator.SetBool(isDeadParamId, value);
    }

    protected static PlayerObject PlayerObj => Player.I == null ? null : PlayerEx.GetPlayerObj(Player.I);

    public virtual void Init(Skill createSkill)
    {
        CreateSkill = createSkill;
        isPickable = false;
        IsDead = false;
        // A trigger left unconsumed by the last use would otherwise play the skill animation on a
        // new fruit.
        animator.ResetTrigger(isSkillParamId);
        curTime = 0;
        // Without a player object the fruit stays where it was.
        if (PlayerObj is { } player)
            SetPos(player.SceneObject.Position);
    }

    public void Pick()
    {
        if (!isPickable)
            return;

        // Cleared before OnPicked runs, so the touches that keep arriving cannot pick the fruit
        // twice.
        isPickable = false;
        animator.SetTrigger(isSkillParamId);
        OnPicked();
    }

    public override void DurationEnd() => ReleaseToPool();

    protected abstract void OnPicked();

    protected abstract void Ripen();

    protected abstract void OnAnimStateExit(AnimatorStateInfo state, int layer);

    protected override void OnCreated()
    {
        base.OnCreated();
        animator ??= SceneObject.GetInChildren<Animator>(true);
        animator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnAnimStateExit);
    }

    protected override void OnFrame()
    {
        if (!active)
            return;

        // Only the age stops while time is frozen; Ripen still runs each frame and sees the same
        // curTime.
        if (!GameDriver.I.TimeFreeze)
            curTime += Time.Delta;

        Ripen();
    }

    protected override void OnTriggerBegin(Collider other) => Touch(other);

    /// <summary>
    /// Stay counts as well as begin, so a fruit that ripens under a player already standing on it
    /// is picked without a new contact.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => Touch(other);

    protected override void OnGetInside()
    {
        base.OnGetInside();
        active = true;
        SceneObject.SetActive(true);
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        active = false;
        isPickable = false;
        SceneObject.SetActive(false);
        CreateSkill = null;
    }

    private void Touch(Collider other)
    {
        if (isPickable && other.SceneObject == PlayerObj?.SceneObject)
            Pick();
    }

    /// <summary>A pool of one template's fruits, kept under an object named after their class.</summary>
    public abstract class FruitPool<T> : ObjectPool<T> where T : FieldFruit
    {
        private readonly PoolContainer m_Container = new(typeof(T).Name);

        protected abstract T Load(SceneObject parent);

        protected override T CreateNewOne()
        {
            T fruit = Load(m_Container.SceneObject);
            // A failed load is logged and null is still returned to the pool.
            if (fruit == null)
                Log.Error("can not find beam obj ");

            return fruit;
        }
    }
}
