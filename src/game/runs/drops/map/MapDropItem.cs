/*
 * Carries a drop through one pooled life: OnGetInside, SetData, pick-up and release. Touch, flight
 * and the auto-pick-up event all end in TryGet, which lets only the first active player through.
 * An ordinary drop then goes by Get to DeathAni, while a reactor follows the player until
 * PlayerSpecialPick's callback reports the loot. OnReleaseInside restores the state that the next
 * life starts from.
 */
namespace Orvix;

/// <summary>A drop lying on the map: flies to the player when pulled and is picked up by touch.</summary>
public partial class MapDropItem : GameEntity, IUpdate
{
    public const string DeathState = "death";

    /// <summary>World units a second.</summary>
    private const float FlightSpeed = 20f;

    /// <summary>
    /// Flight counts as touch inside this distance. At 60 updates a second one step is about 0.33
    /// units, so the drop cannot jump across the zone.
    /// </summary>
    private const float ReachWhileFlying = 2f;
    private const int MostPickUpSounds = 3;

    [Bind] private string ResourceDropSound;
    [Bind] private string UnResourceDropSound;
    private CircleCollider CircleCollider;
    public float ColliderRadius { get; private set; }
    private bool pickupEnable = true;
    /// <summary>
    /// Set between pick-up and release, so that OnClearBattleEffect can tell drops already looted
    /// from those still waiting.
    /// </summary>
    private bool deathAni;
    /// <summary>
    /// Makes a pick-up count once per pooled life, though contact and flight may both call TryGet,
    /// the latter at each update.
    /// </summary>
    private bool picked;
    private bool AutoGetIng;
    private Actor Target;
    private bool SpecialLootIng;
    private PlayerObject playerObj;

    public DropItem Data { get; private set; }

    public string[] PickUpSounds => [ResourceDropSound, UnResourceDropSound];

    public bool PickUpEnable
    {
        get => pickupEnable;
        set
        {
            // The flag and the collider change together: the collider stops contacts, and the flag
            // also stops PlayerAutoPick.
            pickupEnable = value;
            CircleCollider.Enabled = value;
        }
    }

    public void SetData(DropItem data, bool pickUpEnAble)
    {
        Data = data;
        // Must come before ShowLook, which may widen the radius for cells and relies on the normal
        // one for the rest.
        CircleCollider.Radius = ColliderRadius;
        PickUpEnable = pickUpEnAble;
        ShowLook();
    }

    public void OnUpdate(float deltaTime)
    {
        if (!active)
            return;

        // Each tenth of a unit in height is one sorting step, cut toward zero: 3.47 gives 34 and
        // -0.55 gives -5.
        int order = (int)(10f * SceneObject.Position.Y);
        foreach (SpriteRenderer renderer in SRs)
            renderer.SortingOrder = order;

        if (AutoGetIng)
            Fly(deltaTime);
        // Tested after Fly because a reactor caught there switches from one flag to the other, and
        // so moves to the loot position in the same update.
        if (SpecialLootIng)
            SetPos(playerObj.GetGainLootTransPos());
    }

    public void PlayerAutoPick()
    {
        if (AutoGetIng || !PickUpEnable)
            return;

        AutoGetIng = true;
        Target = Player.I;
    }

    public void TryGet(ActorObj actorObj)
    {
        // A null actorObj fails the pattern too, so contact with something that is no actor ends
        // here.
        if (actorObj is not PlayerObject { active: true } player || picked)
            return;

        picked = true;
        MoveAni.Enabled = false;
        SoundManager.Instance.PlaySEWithCountLimited(Data is ResourceDrop ? ResourceDropSound : UnResourceDropSound, false,
            MostPickUpSounds);
        if (Data is ReactorDrop)
            PlayerSpecialPick(player);
        else
            Get();
    }

    public void Get()
    {
        // Sent before DeathAni, which may hand the object back to the pool at once.
        EventHub.I.NotifyLootDropItem(Data);
        DeathAni();
    }

    public override void DurationEnd()
    {
    }

    public override void ReleaseToPool() => ReleaseOnceTo(Pool.I);

    protected override void OnCreated()
    {
        base.OnCreated();
        GameDriver.I.RegUpdate(this, true);
        EventHub.I.OnDropItemAutoPickUp += OnDropItemAutoPickUp;
        EventHub.I.OnClearBattleEffect += OnClearBattleEffect;
        CircleCollider = SceneObject.Get<CircleCollider>();
        // Read before any look can scale the collider; later radii are derived from this value.
        ColliderRadius = CircleCollider.Radius;
        MoveAni = MoveAniPart.Get<Animator>();
        // A drop with a death animation is released when the animator leaves that state, not when
        // the trigger is set.
        ResAnimator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, (state, _) =>
        {
            if (state.IsName(DeathState))
                ReleaseToPool();
        });
    }

    protected override void OnTriggerBegin(Collider other) => OnContact(other);

    protected override void OnCollisionBegin(Collision collision) => OnContact(collision.Collider);

    protected override void OnGetInside()
    {
        SceneObject.SetActive(true);
        picked = false;
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        SceneObject.SetActive(false);
        SceneObject.LocalScale = Vector2.One;
        MoveAni.Enabled = true;
        AutoGetIng = SpecialLootIng = hasAni = deathAni = false;
        PickUpEnable = true;
    }

    private void Fly(float deltaTime)
    {
        Vector2 toTarget = Target.ActorData.Pos - GetPos();
        SetPos(GetPos() + toTarget.Normalized() * (FlightSpeed * deltaTime));
        // Uses the distance from before this step. AutoGetIng stays set after an ordinary pick-up,
        // so the drop goes on following its target while its death animation plays.
        if (toTarget.Length() < ReachWhileFlying)
            TryGet(Target.GetActorObj());
    }

    private void OnContact(Collider other)
    {
        if (PickUpEnable)
            TryGet(other.SceneObject.Get<ActorObj>());
    }

    private void DeathAni()
    {
        deathAni = true;
        if (hasAni)
            ResAnimator.SetTrigger(DeathState);
        else
            ReleaseToPool();
    }

    private void PlayerSpecialPick(PlayerObject player)
    {
        AutoGetIng = false;
        SpecialLootIng = true;
        playerObj = player;
        // The loot is reported only when the player object calls back, so Data has to stay in
        // place until then.
        player.SpecialPickMapdropItem(() =>
        {
            SpecialLootIng = false;
            EventHub.I.NotifyLootDropItem(Data);
            ReleaseToPool();
        });
    }

    private void OnDropItemAutoPickUp(List<MapDropItem> items)
    {
        if (active && items.Contains(this))
            PlayerAutoPick();
    }

    private void OnClearBattleEffect()
    {
        // Cuts short a death animation; its loot was already reported in Get.
        if (deathAni)
            ReleaseToPool();
    }

    /// <summary>One pool serves every kind of drop.</summary>
    public class Pool : Pool<MapDropItem>
    {
        protected override MapDropItem CreateNewOne(string groupName) =>
            AssetManager.LoadMapDropItemPrefabs(groupName, true, Container).Get<MapDropItem>();
    }
}
