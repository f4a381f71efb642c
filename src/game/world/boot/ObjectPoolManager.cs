/*
 * Builds the game's shared pools in Init, one AddPool call for each pooled type, and keeps them by
 * name. Code that takes objects from a pool depends on Init having run, so a new pooled type needs
 * its own line here.
 */
namespace Orvix;

/// <summary>Creates every shared object pool once, at start; each installs itself as its class's instance.</summary>
public class ObjectPoolManager : Component
{
    /// <summary>
    /// Holds a reference to each pool under the name given in Init.
    /// </summary>
    private readonly Dictionary<string, PoolBase> pools = [];

    public override void Init()
    {
        base.Init();
        AddPool<DurationComponent.Pool>("DurationComponent");
        AddPool<AttackSpeedComponent.Pool>("AttackSpeedComponent");
        AddPool<BulletEffectComponent.Pool>("BulletEffectComponent");
        // The name is a free key, not derived from the type: this one, TrigerComponent,
        // DamageScaleComponent and TrapBase all differ from their class. A lookup by class name
        // would miss them.
        AddPool<MoveComponent.Pool>("MoveSpeedComponent");
        AddPool<BulletObj.Pool>("BulletObjPool");
        AddPool<ActorObj.Pool>("ActorObj");
        AddPool<PlayerObject.Pool>("PlayerObject");
        AddPool<TriggerComponent.Pool>("TrigerComponent");
        AddPool<DamageEffectComponent.Pool>("DamageScaleComponent");
        AddPool<DamageComponent.Pool>("DamageComponent");
        AddPool<MeleeComponent.Pool>("MeleeComponent");
        AddPool<FanMelee.Pool>("FanMelee");
        AddPool<MeleeAniObject.Pool>("MeleeAniObject");
        // A pool class of its own, where the other entries use a Pool nested in the pooled type.
        AddPool<PolygonPool>("PolygonPool");
        AddPool<RangeComponent.Pool>("RangeComponent");
        AddPool<GroundAreaEffect.Pool>("GroundAreaEffect");
        AddPool<CalEffectIntervalComponent.Pool>("CalEffectIntervalComponent");
        AddPool<AuraEffect.Pool>("AuraEffect");
        AddPool<ActorEffect.Pool>("ActorEffect");
        AddPool<ActorBuffEffect.Pool>("ActorBuffEffect");
        AddPool<ActorBuffGroupEffect.Pool>("ActorBuffGroupEffect");
        AddPool<ActorEffectUnit.Pool>("ActorEffectUnit");
        AddPool<ActorRayEffect.Pool>("ActorRayEffect");
        AddPool<BeamComponent.Pool>("BeamComponent");
        AddPool<BeamEffect.Pool>("BeamEffect");
        AddPool<HatchSeed.Pool>("HatchSeed");
        AddPool<Offspring.Pool>("Offspring");
        AddPool<ChargeComponent.Pool>("ChargeComponent");
        AddPool<ActorMark.Pool>("ActorMark");
        AddPool<ManualTriggerComponent.Pool>("ManualTriggerComponent");
        AddPool<SoundEffectPlayer.Pool>("SoundEffectPlayerPool");
        AddPool<MapDropItem.Pool>("MapDropItem");
        AddPool<SkillRangeWarning.Pool>("SkillRangeWarning");
        // Bosses have a separate pool beside those of ActorObj and PlayerObject, so each type is
        // created by its own pool.
        AddPool<BossObj.Pool>("BossObj");
        AddPool<SkillNodeIconStateData.Pool>("SkillNodeIconStateDataPool");
        AddPool<PreBornEffect.Pool>("PreBornEffect");
        AddPool<GroundTentacle.Pool>("GroundTentacle");
        AddPool<HpFlyEffect.Pool>("HpFlyEffect");
        AddPool<ActorHpEffectData.Pool>("ActorHpEffectData");
        AddPool<NoLogicAreaEffect.Pool>("NoLogicAreaEffect");
        AddPool<SkillRangeWarningData.Pool>("SkillRangeWarningData");
        AddPool<SkillTimeTask.Pool>("SkillTimeTask");
        AddPool<CDTimeComponent.Pool>("CDTimeComponent");
        AddPool<BulletAniEffectControl.Pool>("BulletAniEffectControl");
        AddPool<AreaMark.Pool>("AreaMark");
        AddPool<BuffLayerGroup.Pool>("BuffLayerGroup");
        AddPool<MeleeHitData.Pool>("MeleeHitData");
        AddPool<DifficultyTrapBase.Pool>("TrapBase");
        AddPool<SkillRangeShapeData.Pool>("SkillRangeShapeData");
        AddPool<DownMark.Pool>("DownMark");
        AddPool<Treant.Pool>("Treant");
        AddPool<SporeFruit.Pool>("SporeFruit");
    }

    /// <summary>
    /// The constraint lets the pool be built here with no arguments, so a pool type needs a public
    /// parameterless constructor. Names must be unique: the indexer replaces an existing entry
    /// without an error, so a second pool under "ActorObj" would push the first out of the
    /// dictionary although both had been constructed.
    /// </summary>
    private void AddPool<T>(string name) where T : PoolBase, new() => pools[name] = new T();
}
