/*
 * Takes hits whose damage is already computed, splits each between shell and hit points, and
 * leaves the actual changes to ActorManager. Init and Close join and leave the driver's updates,
 * which OnUpdate uses to run down the pause between hurt sounds.
 */
namespace Orvix;

/// <summary>Applies a computed hit to its target: the shell first, then the hit points.</summary>
public sealed class BattleManager : Component, IUpdate
{
    public const float HurtSoundCooldownTime = 1.5f;

    private float curHurtTime;

    public static BattleManager I { get; private set; }

    static BattleManager() => Statics.Join(() => I = null);

    public bool CanPlayHurt => curHurtTime <= 0f;

    public override void Init()
    {
        base.Init();
        I = this;
        GameDriver.I.RegUpdate(this, true);
    }

    public override void Close()
    {
        base.Close();
        GameDriver.I.RegUpdate(this, false);
    }

    public void OnUpdate(float deltaTime)
    {
        if (curHurtTime >= 0f)
            curHurtTime -= deltaTime;
    }

    public void DamageCalToActor(DamageCalOutputData data)
    {
        Actor target = data.target;
        if (target == null || target.IsDead)
            return;

        if (data.crit)
            EventHub.I.NotifyOnDamageCrit(target, data.atker, data.skill);

        // Comes before the shell is counted, so a hit that the shell takes whole still sounds.
        if (target is Player && CanPlayHurt)
        {
            SoundManager.Instance.PlaySE(FightSounds.PlayerHurt, true);
            curHurtTime = HurtSoundCooldownTime;
        }

        int damage = data.damage;
        int shell = target.ActorData.Shell;
        if (shell > 0)
        {
            // Damage 30 on shell 20 takes 20 here and leaves 10 for the hit points; on shell 50
            // nothing is left and ReduceHP is not called.
            int absorbed = Math.Min(damage, shell);
            ActorManager.I.ReduceShell(target, absorbed);
            damage -= absorbed;
        }

        if (damage != 0)
            ActorManager.I.ReduceHP(target, damage, data.atker, data.skill);
    }
}
