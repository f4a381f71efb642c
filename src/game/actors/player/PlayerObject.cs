namespace Orvix;

/// <summary>The player's scene object: the one actor object that reads input, and that wears its organs.</summary>
public sealed partial class PlayerObject : ActorObj
{
    /// <summary>The drawing order of the body; organ looks sort relative to it.</summary>
    public int Player_layer = PlayerSortingOrderStart + PlayerOrganMiddleLayer;

    public SceneObject GainlootMoveTrans;
    public Animator GainlootMoveAnimator;
    public bool SpecialGainlooting;

    /// <summary>The ring round the player's feet, shown while a level runs.</summary>
    public SceneObject FramePlayer;

    /// <summary>The point that loot flies to.</summary>
    public Vector2 GetGainLootTransPos() => GainlootMoveTrans.Position;

    // The player moves in the physics step instead.
    public void OnMoving(float deltaTime)
    {
    }

    public void OnDashMoving(float dt)
    {
    }

    public override void SetPos(Vector2 pos)
    {
        base.SetPos(pos);
        foreach (OrganObj organ in OrganObjs)
        {
            if (organ.IsSummonMode)
                organ.SetPos(pos);
        }
    }

    public override void Born()
    {
        OnAddOrganEffect();
        base.Born();
    }

    /// <summary>Starts neither AI nor brains: the player's brains start with the level.</summary>
    public override void BornEnd()
    {
        if (!IsDead)
            ActorAnimator.PlayState(ActorAniStateType.Idle, _ => EnterPlay());
    }

    /// <summary>No flash and no bar: the ghost's blinking and the combat screen show the hit.</summary>
    public override void OnReduceHP(Actor target, int value, Actor by, Skill s)
    {
        if (active)
            NotifyReduceHP(target, value, by, s);
    }

    public override void EnterGhostState(Actor actor, bool enter)
    {
        if (!IsMine(actor))
            return;

        // Leaving the state can bring a new hit, and so a new ghost state, at once: the organs must hear of this one first.
        foreach (OrganObj organ in OrganObjs)
        {
            if (!organ.IsSummonMode)
                organ.Animator.SetTrigger(GhostTrigger(enter));
        }

        base.EnterGhostState(actor, enter);
    }

    /// <summary>Stops to hold up a special find.</summary>
    public void SpecialPickMapdropItem(Action done)
    {
        if (SpecialGainlooting)
        {
            done?.Invoke();
            return;
        }

        MoveSwitch = false;
        SpecialGainlooting = true;
        GainlootMoveAnimator.SetTrigger("gainloot");

        // The find before may have ended a moment ago and still be the state last asked for, which a plain request
        // would leave alone: this find would never end, and the player would never move again.
        ActorAnimator.PlayState(ActorAniStateType.Gainloot, null, () =>
        {
            MoveSwitch = true;
            done?.Invoke();
            SpecialGainlooting = false;
        }, _isSkillAni: true);
    }

    public void OnStartLevel() => ShowFrame(true);

    public void OnLevelEndLogic(bool win) => ShowFrame(false);

    public override void ReleaseToPool()
    {
        if (!active)
            return;

        Pool.I.Release(this);
        while (OrganObjs.Count > 0)
            RemoveOrgan(OrganObjs[0], removeAppearance: false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        FramePlayer = SceneObject.Find("frame");
        GainlootMoveTrans = SceneObject.Find("Top/gainloot");
        GainlootMoveAnimator = GainlootMoveTrans.Get<Animator>();
        circleCollider2d = SceneObject.Get<CircleCollider>();

        EventHub.I.OnStartLevel += OnStartLevel;
        EventHub.I.OnLevelEndLogic += OnLevelEndLogic;
        EventHub.I.OnRefreshOrganEffect += OnRefreshOrganEffect;
        EventHub.I.OnRefreshOrganEffectBySkinData += OnRefreshOrganEffectBySkinData;
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        FramePlayer.SetActive(false);
        SpecialGainlooting = false;
        ReplaceBodyNode = null;
        ResetDefaultBodyAni();
    }

    private void EnterPlay()
    {
        if (IsDead)
            return;

        Actor.ActorData.ActorState = ActorState.Idle;
        SetColliderEnabled(true);
        MapScene.OnAfterActorBorn(this);
    }

    private void ShowFrame(bool shown)
    {
        if (active)
            FramePlayer.SetActive(shown);
    }

    /// <summary>The player's objects, one group for each template.</summary>
    public new sealed class Pool : Pool<PlayerObject>
    {
        protected override PlayerObject CreateNewOne(string groupName) =>
            AssetManager.LoadPlayerPrefabs(groupName, true, null)?.Add<PlayerObject>();
    }
}
