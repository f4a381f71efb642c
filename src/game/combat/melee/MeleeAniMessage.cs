namespace Orvix;

/// <summary>Passes the hit event of a strike's animated child on to the strike.</summary>
public sealed class MeleeAniMessage : Behaviour
{
    [Bind(Optional = true)] public MeleeObject MeleeHitAnimationCtrl;

    public void NotifyCalMeleeSkillDamage() => MeleeHitAnimationCtrl.NotifyCalMeleeSkillDamage();

    public void NotifyDamage() => NotifyCalMeleeSkillDamage();

    public void attack() => NotifyCalMeleeSkillDamage();

    protected override void OnCreated() => MeleeHitAnimationCtrl ??= SceneObject.GetInParent<MeleeObject>();
}
