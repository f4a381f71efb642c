/*
 * Applying the gene subscribes to the use and level-start events, registers for updates and makes
 * this the player's current skill; removing it undoes that. A use request passes the owner and
 * timer checks, announces itself, sets a timer, runs OnUsed of the subclass and announces its end.
 * Cooldown and reuse window count down side by side, so a second use can come while the cooldown
 * runs.
 */
namespace Orvix;

/// <summary>A gene function that gives the player a skill on a button, with a cooldown and an optional second use.</summary>
public abstract class ActiveSkillGeneFuncSkill(GeneFuncType funcType) : PlayerGeneFuncSkill(funcType), IUpdate
{
    public float CurrentCooldownTime;
    public float ReuseRemainingTime;

    private readonly ModifierSum cooldownIncreased = new();
    private GeneSkill geneSkill;
    private float reuseDuration;

    public Gene Gene { get; private set; }

    public Player Owner => Bearer;

    public ActorObj OwnerObject => Owner == null ? null : ActorExtension.GetActorObj(Owner);

    /// <summary>
    /// A table value of 8000 with a factor of 1 gives 8. Gene must be set, so this can be read only
    /// after the first Apply.
    /// </summary>
    public float Cooldown => Gene.Csv.value / 1000f * cooldownIncreased.Factor;

    public virtual bool CanUse => CurrentCooldownTime <= 0;

    public bool IsCoolingDown => CurrentCooldownTime > 0;

    public bool CanReuse => ReuseRemainingTime > 0;

    public float CooldownProgress => Cooldown > 0 ? Maths.Clamp01(CurrentCooldownTime / Cooldown) : 0;

    /// <summary>Setting it opens the window for a second use.</summary>
    public float ReuseDuration
    {
        get => reuseDuration;
        // The duration keeps the full length while the remaining time counts down from it.
        set => reuseDuration = ReuseRemainingTime = value;
    }

    protected GeneSkill GeneSkill => geneSkill ??= new GeneSkill(this);

    protected int RawValue1 => Gene.Csv.value_extra_1;

    protected int RawValue2 => Gene.Csv.value_extra_2;

    protected int RawValue3 => Gene.Csv.value_extra_3;

    public void IncreaseCooldown(int hash, float value) => cooldownIncreased.Set(hash, value);

    public void RemoveCooldownModifier(int hash) => cooldownIncreased.Remove(hash);

    public virtual void OnUpdate(float deltaTime)
    {
        // Both timers run on below zero, which is why the tests compare with zero instead of
        // looking for equality.
        CurrentCooldownTime -= deltaTime;
        ReuseRemainingTime -= deltaTime;
    }

    protected abstract void OnUsed();

    protected virtual void OnStartLevel() => CurrentCooldownTime = 0;

    protected void BuffOwner(int buffId, float seconds, Action<ActorBuff> prepare = null) =>
        BuffManager.I.AddBuff(buffId, GeneSkill, Owner, Owner, seconds, 0, 1, prepare);

    protected override void Apply(Gene gene, Player player)
    {
        // Applying again without a removal would otherwise subscribe the handlers twice and run
        // each use twice.
        StopListening();
        Gene = gene;
        Hub.OnUseActiveSkill += OnUseActiveSkill;
        Hub.OnStartLevel += OnStartLevel;
        GameDriver.I.RegUpdate(this, true);
        player.CurActiveSkill = this;
    }

    protected override void Remove(Gene gene, Player player)
    {
        StopListening();
        // Bearer is already null here, so the player must come from the parameter.
        player.CurActiveSkill = null;
    }

    private void StopListening()
    {
        Hub.OnUseActiveSkill -= OnUseActiveSkill;
        Hub.OnStartLevel -= OnStartLevel;
        GameDriver.I.RegUpdate(this, false);
    }

    private void OnUseActiveSkill(ActiveSkillGeneFuncSkill skill)
    {
        if (skill != this || OwnerObject is not { IsDead: false })
            return;

        // Remembered before the notice, since listeners may change the timers that CanUse reads.
        bool isFirstUse = CanUse;
        if (!isFirstUse && !CanReuse)
            return;

        // Modifier genes make their changes on this notice, so the cooldown is read after it.
        Hub.NotifyBeforeUseActiveSkill(this);
        if (isFirstUse)
            CurrentCooldownTime = Cooldown;
        else
            ReuseRemainingTime = 0;

        OnUsed();
        Hub.NotifyAfterUseActiveSkill(this);
    }
}
