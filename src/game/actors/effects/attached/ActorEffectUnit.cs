/*
 * Runs one pooled effect particle from spawn to release. After OnGet, one of the two Init methods
 * must follow; both go through Begin, which plays a born clip, or an idle clip if there is none.
 * Clip events and OnUpdate then drive the unit: idle time is counted, StartEnd plays the death
 * clip, and End returns the unit to the pool, where OnRelease tells the controller and clears the
 * timers. The clip choice and the wandering share this state, mainly StartEffect, Finish and the
 * wander range.
 */
namespace Orvix;

/// <summary>One animated particle of an effect: it plays a born, an idle and a death clip, and may wander over the actor.</summary>
public sealed partial class ActorEffectUnit : Behaviour, IPoolItem, IUpdate
{
    private const float LongestEffectWhileClearing = 5f;

    [Bind(Optional = true)] public bool useEffectScaleData;

    /// <summary>The first one in the unit, unless the template names it.</summary>
    [Bind(Optional = true)] public SpriteSequencesAnimator SSAnimator_Effect;

    public CsvActorEffect csv;
    public ActorEffect SkillEffectCtrl;
    public ActorEffectUnitMode Mode;
    public bool OnReleaseAni;
    public bool active;

    private List<SpriteRenderer> SRs;
    private Color[] m_OwnColors;
    /// <summary>
    /// Raised by PlayRandomEffectAni once an idle clip is asked for, so time spent in the born clip
    /// does not count towards Lenth.
    /// </summary>
    private bool StartEffect;
    private bool Finish;
    private bool Loop;

    // Seconds: idled so far, to idle in all, and left of the whole effect.
    private float Count;
    private float Lenth;
    private float AllEffectLenth;
    private bool AllEffectLenthEndRelease;

    public bool IgnoreTimeFreeze
    {
        get => SSAnimator_Effect.IgnoreTimeFreeze;
        private set => SSAnimator_Effect.IgnoreTimeFreeze = value;
    }

    /// <summary>Starts a unit of a plain effect, which ends by itself unless it loops.</summary>
    public void Init(CsvActorEffect csv, ActorEffect ctrl, bool ignoreTimeFreeze, bool loop)
    {
        IgnoreTimeFreeze = ignoreTimeFreeze;
        Loop = loop;
        Begin(csv, ctrl, ActorEffectUnitMode.Effect);
        if (loop)
        {
            Lenth = int.MaxValue;
            // AllEffectLenth stays at zero here, so clearing the battle ends a looping unit at
            // once.
            return;
        }

        Lenth = csv.idleLenth;
        // With born 0.5, idle 2 and death 0.5 seconds, Lenth is 2 and AllEffectLenth is 3.
        AllEffectLenth = csv.idleLenth + csv.bornLenth + csv.deathLenth;
        if (MapSceneManager.I.CurSceneClearing)
            HoldUpClearing();
    }

    /// <summary>Starts a unit of a buff's visual, which lives until it is told to end.</summary>
    public void Init(Rect range, CsvActorEffect csv, ActorEffect ctrl)
    {
        ActorSpiteRect = range;
        Begin(csv, ctrl, ActorEffectUnitMode.Normal);
    }

    public void OnUpdate(float deltaTime)
    {
        if (!active)
            return;

        Wander(deltaTime);
        AllEffectLenth -= deltaTime;
        // The time left falls below zero for looping and buff units too, so it ends a unit only
        // after OnClearBattleEffect has raised the flag.
        if (AllEffectLenth <= 0f && AllEffectLenthEndRelease)
        {
            End();
            return;
        }

        if (Mode != ActorEffectUnitMode.Effect || !StartEffect || Loop || Finish)
            return;

        Count += deltaTime;
        if (Count >= Lenth)
            StartEnd();
    }

    public void StartEnd()
    {
        // Stops OnUpdate from calling this again and ChangePosAndIdleAni from returning to an idle
        // clip.
        Finish = true;
        // Without a death clip there is no exit to wait for, so the unit ends here.
        if (!PlayRandomEffectAni(ActorAniStateType.Death.ToName()))
            End();
    }

    public void End()
    {
        // Several paths can end a unit, such as the death state's exit and a clearing; after the
        // first release the rest do nothing.
        if (active)
            Pool.I.Release(this);
    }

    public void EffectFinish(bool immediately)
    {
        if (immediately)
            End();
        else if (active)
            StartEnd();
    }

    public void OnSpriteSequencesExit(SpriteSequencesAnimator.AnimatorState state)
    {
        if (state.stateType == ActorAniStateType.Death)
            End();
    }

    /// <summary>A unit with time left plays it out, frozen time or not, and the map waits for it.</summary>
    public void OnClearBattleEffect()
    {
        // Pooled units hear the event as well: their time left is zero, so they reach End, which
        // ignores them.
        if (AllEffectLenth <= 0f || !MapSceneManager.I.CurSceneClearing)
        {
            End();
            return;
        }

        IgnoreTimeFreeze = true;
        // Frees the unit when its time is up, even if the death clip has not finished.
        AllEffectLenthEndRelease = true;
        MapSceneManager.CurMap.AddEffectClearWaitTime(AllEffectLenth);
    }

    public void SetAlphaEffectByCtrl(Color c)
    {
        // Overwrites the whole colour, not alpha alone; OnGet puts back the colours taken at
        // creation.
        foreach (SpriteRenderer renderer in SRs)
            renderer.Color = c;
    }

    // For the clip events of a unit's template.
    public void IdleEnd()
    {
        if (!OnReleaseAni)
            ChangePosAndIdleAni();
    }

    public void EffectAniDone() => End();

    public void ReleaseAniEnter() => OnReleaseAni = true;

    public void AniReleaseExit() => OnReleaseAni = false;

    public void PlayerReleaseAni() => SSAnimator_Effect.Stop();

    public void OnGet()
    {
        CuridleAniname = null;
        SSAnimator_Effect.SetSpriteChangeEnabled(true);
        for (int i = 0; i < SRs.Count; i++)
        {
            SRs[i].Enabled = true;
            SRs[i].Color = m_OwnColors[i];
        }

        SceneObject.SetActive(true);
        active = true;
    }

    public void OnRelease()
    {
        SceneObject.SetActive(false);
        active = false;
        // The active flag is already false, so a call to End from the controller cannot release
        // the unit twice.
        SkillEffectCtrl?.EffectUnitEnd(this);
        Finish = StartEffect = IgnoreTimeFreeze = AllEffectLenthEndRelease = false;
        Count = Lenth = AllEffectLenth = 0f;
    }

    protected override void OnCreated()
    {
        SSAnimator_Effect ??= SceneObject.GetInChildren<SpriteSequencesAnimator>(includeInactive: true);
        effectClips ??= [.. SSAnimator_Effect.states.Select(state => state.stateName)];
        SRs = SceneObject.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        m_OwnColors = [.. SRs.Select(renderer => renderer.Color)];
        GameDriver.I.RegUpdate(this, true);
        EventHub.I.OnClearBattleEffect += OnClearBattleEffect;
    }

    protected override void OnDestroyed()
    {
        GameDriver.I?.RegUpdate(this, false);
        EventHub.I.OnClearBattleEffect -= OnClearBattleEffect;
    }

    protected override void OnActivated() => PlayRandomMoveAni();

    protected override void OnFrame()
    {
        // Frozen time is stepped from here, so Count and AllEffectLenth keep running for units
        // that ignore the freeze.
        if (IgnoreTimeFreeze && GameDriver.I.TimeFreeze)
            OnUpdate(Time.Delta);
    }

    private void Begin(CsvActorEffect row, ActorEffect ctrl, ActorEffectUnitMode mode)
    {
        csv = row;
        Mode = mode;
        SkillEffectCtrl = ctrl;
        // With a born clip, ActorEffectBornStateBehavior starts the idle clip when the birth state
        // exits.
        if (!PlayRandomEffectAni(ActorAniStateType.Born.ToName()))
            PlayRandomEffectAni(ActorAniStateType.Idle.ToName());

        if (useEffectScaleData)
        {
            int percent = ctrl.FollowActorObj?.Actor?.Csv.effect_scale ?? 0;
            // A scale of 150 gives 1.5; zero, or no actor to follow, gives 1.
            SceneObject.LocalScale = new Vector2(percent == 0 ? 1f : percent / 100f);
        }
    }

    private void HoldUpClearing()
    {
        if (!IgnoreTimeFreeze)
        {
            Log.Info("unexpect effect id = " + csv.name);
            return;
        }

        // A long effect is only logged: the map still waits its full length.
        if (AllEffectLenth >= LongestEffectWhileClearing)
            Log.Info(FormattableString.Invariant($"unnormal effect lenth ={AllEffectLenth},id = {csv.name}"));
        MapSceneManager.CurMap.AddEffectClearWaitTime(AllEffectLenth);
    }

    /// <summary>The units, one group for each effect's name.</summary>
    public sealed class Pool : GroupObjectPool<ActorEffectUnit>
    {
        private readonly PoolContainer m_Container = new(nameof(ActorEffectUnit));

        protected override ActorEffectUnit CreateNewOne(string groupName)
        {
            ActorEffectUnit unit = AssetManager.LoadActorEffectUnit(groupName, true, m_Container.SceneObject).Get<ActorEffectUnit>();
            unit.SceneObject.Name = $"buff表现颗粒 {unit.GetHashCode()}";
            return unit;
        }
    }
}
