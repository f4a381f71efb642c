/*
 * Runs one effect made of pooled units and keeps it at an anchor of its actor. After the pool's
 * Get, an Init method loads the row, clears old units and adds new ones. Each unit reports its end
 * to EffectUnitEnd, and the last one releases a plain effect, while a buff's visual sets
 * DisableAutoRelease and stays. DurationEnd lets the units play out, whereas ReleaseToPool ends
 * them at once; the private flags keep these paths from re-entering each other.
 */
namespace Orvix;

/// <summary>One effect on or at an actor: it spawns its units, follows its anchor, and goes back to its pool after them.</summary>
public sealed class ActorEffect : GameEntity, IAlphaAjust
{
    /// <summary>
    /// These caps count units beyond the first, so the most are 21 for a plain effect and 6 for a
    /// buff.
    /// </summary>
    private const int MaxExtraUnits = 20;
    private const int MaxExtraBuffUnits = 5;
    /// <summary>
    /// Values of the row's position column; any other value means the actor's centre.
    /// </summary>
    private const int AtTop = 1;
    private const int AtBottom = 3;

    public List<ActorEffectUnit> ActorEffects = [];
    public Rect ActorEffectRect;
    public ActorBuff ActorBuff;
    public CsvActorEffect csv;

    /// <summary>
    /// True from the first DurationEnd until release, so that a second call does not finish the
    /// units again.
    /// </summary>
    private bool stopEffect;
    private bool releasing;
    private bool isClearing;

    public ActorObj FollowActorObj { get; set; }

    public SceneObject FollowTrans { get; set; }

    /// <summary>Set for a buff's visual, which stays when its last unit goes.</summary>
    public bool DisableAutoRelease { get; set; }

    /// <summary>A plain effect that follows an actor; a larger actor gets more units.</summary>
    public void InitActorEffectWithOutBuffSkill(string name, ActorObj actor, bool ignoreFreeze, bool loop)
    {
        // Must come first: ExtraUnits reads the row and the rectangle that Follow sets.
        Follow(name, actor, disableAutoRelease: false);
        int extra = ExtraUnits(MaxExtraUnits);
        // The bound is inclusive: extra 0 makes one unit at the anchor, extra 3 makes four at
        // points from GetRangePos.
        for (int i = 0; i <= extra; i++)
            CreateEffectUnitNoLogic(name, extra == 0 ? Vector2.Zero : actor.GetRangePos(), ignoreFreeze, loop);
    }

    /// <summary>A plain effect of one unit at a fixed point.</summary>
    public void InitWithOutBuffSkill(string name, ActorObj actor, Vector2 pos, bool ignoreFreeze, bool loop)
    {
        DisableAutoRelease = false;
        ClearEffects();
        csv = CsvManager.Instance.GetCsvActorEffect(name);
        FollowActorObj = actor;
        // With no anchor, OnLateFrame leaves the effect at the given point.
        FollowTrans = null;
        SceneObject.Position = pos;
        CreateEffectUnitNoLogic(name, Vector2.Zero, ignoreFreeze, loop);
    }

    public void InitActorbuffWithOutPostion(ActorBuff buff, ActorObj actorObj) =>
        InitActorBuffSkill(buff, actorObj, Vector2.Zero, Vector2.Zero, useHitPos: false);

    public void InitActorBuffSkill(ActorBuff buff, ActorObj actorObj, Vector2 pos, Vector2 dir, bool useHitPos)
    {
        // Set before SetAlphaEffect below, which finds the organ through the buff.
        ActorBuff = buff;
        Follow(buff.ResName, actorObj, disableAutoRelease: true);

        int extra = ExtraUnits(MaxExtraBuffUnits);
        if (extra == 0)
        {
            // A hit position is a world point, so it goes in as not local and CreateEffectUnit
            // converts it.
            CreateEffectUnit(pos, dir, isLocalPos: !useHitPos);
        }
        else
        {
            for (int i = 0; i <= extra; i++)
                CreateEffectUnit(actorObj.GetRangePos(), Vector2.UnitX, isLocalPos: true);
        }

        // Comes after the units are made, because it tints only those already in the list.
        SetAlphaEffect();
    }

    /// <summary>Makes a unit of a buff's visual, unless the machine is too slow for those.</summary>
    public void CreateEffectUnit(Vector2 pos, Vector2 dir, bool isLocalPos)
    {
        if (GameDriver.I.PerformanceNow > Performance.High)
            return;

        ActorEffectUnit unit = AddUnit(isLocalPos ? pos : SceneObject.ToLocal(pos));
        unit.SceneObject.Right = dir;
        unit.Init(ActorEffectRect, csv, this);
    }

    public void CreateEffectUnitNoLogic(string name, Vector2 localPos, bool ignoreFreeze, bool loop)
    {
        ActorEffectUnit unit = AddUnit(localPos);
        unit.SceneObject.Name = name;
        unit.Init(csv, this, ignoreFreeze, loop);
    }

    public void ClearEffects()
    {
        // A unit that reports its end during this walk would change the list under the foreach,
        // and the last one could release the effect. The flag makes EffectUnitEnd return at once
        // instead.
        isClearing = true;
        foreach (ActorEffectUnit unit in ActorEffects)
            unit.End();
        ActorEffects.Clear();
        isClearing = false;
    }

    public void EffectUnitEnd(ActorEffectUnit unit)
    {
        if (isClearing)
            return;

        ActorEffects.Remove(unit);
        // FinishUnits also gets here as its units end, so a plain effect releases itself after the
        // last death clip.
        if (ActorEffects.Count == 0 && !DisableAutoRelease)
            ReleaseToPool();
    }

    /// <summary>Lets every unit play its end.</summary>
    public void FinishUnits()
    {
        // A unit with no death clip leaves the list at once.
        for (int i = ActorEffects.Count - 1; i >= 0; i--)
            ActorEffects[i].EffectFinish(immediately: false);
    }

    public void OutBurst()
    {
        foreach (ActorEffectUnit unit in ActorEffects)
            unit.PlayerReleaseAni();
    }

    public override void DurationEnd()
    {
        if (stopEffect)
            return;

        stopEffect = true;
        // With no units left, none would report an end, so a plain effect has to be released here.
        if (ActorEffects.Count == 0 && !DisableAutoRelease)
            ReleaseToPool();
        else
            FinishUnits();
    }

    public override void ReleaseToPool()
    {
        // The releasing flag stays set until the next OnGetInside, so neither a nested nor a
        // repeated call hands the effect back twice.
        if (!active || releasing)
            return;

        releasing = true;
        ClearEffects();
        Pool.I.Release(this);
    }

    public void SetAlphaEffect()
    {
        // Only an active visual whose buff came from a SkillNode is tinted; plain effects with no
        // buff keep their colour.
        if (!active || ActorBuff?.ReleaseSkill is not SkillNode organ)
            return;

        Color tint = this.GetAlpha(organ);
        foreach (ActorEffectUnit unit in ActorEffects)
            unit.SetAlphaEffectByCtrl(tint);
        // At zero alpha the flip-books below stop changing sprites, but their time and events run
        // on, so they are in step when the tint returns.
        SceneObject.Broadcast(nameof(SpriteSequencesAnimator.SetSpriteChangeEnabled), tint.A > 0f, required: false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventHub.I.OnEffectAlphaUpdated += SetAlphaEffect;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventHub.I.OnEffectAlphaUpdated -= SetAlphaEffect;
    }

    // Late, so that the effect sits on the actor's final place of the frame instead of trailing it.
    protected override void OnLateFrame()
    {
        if (FollowTrans != null)
            SceneObject.Position = FollowTrans.Position;
    }

    protected override void OnGetInside()
    {
        base.OnGetInside();
        SceneObject.SetActive(true);
        active = true;
        // Cleared on Get rather than on release, so that late calls on a pooled effect are still
        // turned away.
        releasing = false;
        DisableAutoRelease = false;
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        SceneObject.SetActive(false);
        active = false;
        stopEffect = false;
    }

    private void Follow(string name, ActorObj actor, bool disableAutoRelease)
    {
        // Loaded before the switch below, which reads the anchor from it.
        csv = CsvManager.Instance.GetCsvActorEffect(name);
        FollowActorObj = actor;
        DisableAutoRelease = disableAutoRelease;
        FollowTrans = csv.position switch
        {
            AtTop => actor.Top,
            AtBottom => actor.BottomTrans,
            _ => actor.CenterTrans,
        };
        ClearEffects();
        ActorEffectRect = actor.RectEffect;
    }

    /// <summary>
    /// The area times the row's rate, cut to a whole number: 4 by 3 at 0.5 gives 6 extra units, or
    /// 5 for a buff. A result below 1 gives 0, which means a single unit.
    /// </summary>
    private int ExtraUnits(int most) =>
        Math.Min((int)(ActorEffectRect.Width * ActorEffectRect.Height * csv.extra_count_perunit), most);

    private ActorEffectUnit AddUnit(Vector2 localPos)
    {
        ActorEffectUnit unit = ActorEffectUnit.Pool.I.Get(csv.name);
        unit.SceneObject.SetParent(SceneObject);
        // Set after the parent, because it is measured from this effect.
        unit.SceneObject.LocalPosition = localPos;
        ActorEffects.Add(unit);
        return unit;
    }

    /// <summary>The controllers of plain effects, one group for each effect's name.</summary>
    public sealed class Pool : Pool<ActorEffect>
    {
        protected override ActorEffect CreateNewOne(string groupName)
        {
            ActorEffect effect = AssetManager.LoadActorEffect(true, Container).Get<ActorEffect>();
            // The hash code helps tell the pooled controllers apart in the scene.
            effect.SceneObject.Name = $"SkillEffectCtrl {effect.GetHashCode()}";
            return effect;
        }
    }
}
