/*
 * Turns the requests that skills raise on the EventHub into objects on the map. The handlers are
 * hooked up when the level starts and unhooked when it ends or is stopped. Most take an object
 * from the pool of its template, fill in sender, skill and position, and initialise it; persistent
 * ones such as beams, seeds and auras are also announced as added entities. When too many rays or
 * non-fan strikes of a template are active, a simulation without a pooled object takes over.
 * AuraDic remembers which auras follow which entity, so that a repeated request resets an aura
 * instead of stacking it.
 */
namespace Orvix.LevelManagement;

// Skills only ask for their shots, strikes and areas; the running level puts them on the map.
public abstract partial class Level
{
    public const int LongSmashEntityID = 2007;

    private const string AttackMarkTemplate = "AttackMark";

    /// <summary>
    /// Hit events by template, filled by GetHitEvent, so that each template is sampled once per
    /// level.
    /// </summary>
    private readonly Dictionary<string, FakeAnimatorEvent> meleeFakeAnimEventDic = [];
    /// <summary>
    /// Holds only auras that follow their owner; OnGameEntityRemove keeps it in step with the map.
    /// </summary>
    private readonly Dictionary<GameEntity, List<AuraEffect>> AuraDic = [];

    private static string TemplateOf(int entityID) => Tables.GetCsvGameEntity(entityID).prefabs_name;

    /// <summary>
    /// The range sits on the organ's parent, so the organ must have one.
    /// </summary>
    private static RangeComponent ParentRange(SkillNode organ) => organ.parentNode.GetComponent<RangeComponent>();

    /// <summary>Melee art is drawn for a range of 4, 8 or 3, by its shape.</summary>
    private static float MeleeScale(RangeComponent range) => range.ShapeType switch
    {
        MeleeShapeType.Fan or MeleeShapeType.Circle or MeleeShapeType.Cross => range.Range * 0.25f,
        MeleeShapeType.LongRectangle => range.Range * 0.125f,
        _ => range.Range / 3f,
    };

    private static bool TooManyRays(string template) =>
        GroupObjectPool<ActorRayEffect>.I.GetCountActive(template) >= ActorRayEffect.Pool.FakeThreshold;

    /// <summary>
    /// Shared by both kinds of damaging area; the caller still has to call Init.
    /// </summary>
    private static GroundAreaEffect PlaceGroundArea(string resName, Actor atker, Vector2 pos)
    {
        GroundAreaEffect area = GroupObjectPool<GroundAreaEffect>.I.Get(resName);
        area.Sender = atker;
        area.SetPos(pos);
        return area;
    }

    /// <summary>
    /// Each subscription here needs its counterpart in UnregisterCombatObjects; otherwise an ended
    /// level would go on answering requests beside the next one.
    /// </summary>
    private void RegisterCombatObjects()
    {
        EventHub hub = EventHub.I;
        hub.OnEntityShoot += OnBulletShoot;
        hub.OnMeleeAttack += OnMeleeAttack;
        hub.OnCreateAreaGround += OnCreateAreaGround;
        hub.OnCreateAuraGround += OnCreateAuraGround;
        hub.OnCreateAreaGroundFixedDdamage += OnCreateFixedDamageAreaGround;
        hub.OnCreateRayEffect += OnCreateRayEffect;
        hub.OnCreateRayEffectWithRange += OnCreateRayEffectWithRange;
        hub.OnCreateBeamEffect += OnCreateBeamEffect;
        hub.OnCreateHatchSeed += OnCreateHatchSeed;
        hub.OnAddNoLogicAreaEffect += OnCreateAreaNoLogicEffect;
        hub.OnGameEntityRemove += OnGameEntityRemove;
    }

    private void UnregisterCombatObjects()
    {
        EventHub hub = EventHub.I;
        hub.OnEntityShoot -= OnBulletShoot;
        hub.OnMeleeAttack -= OnMeleeAttack;
        hub.OnCreateAreaGround -= OnCreateAreaGround;
        hub.OnCreateAuraGround -= OnCreateAuraGround;
        hub.OnCreateAreaGroundFixedDdamage -= OnCreateFixedDamageAreaGround;
        hub.OnCreateRayEffect -= OnCreateRayEffect;
        hub.OnCreateRayEffectWithRange -= OnCreateRayEffectWithRange;
        hub.OnCreateBeamEffect -= OnCreateBeamEffect;
        hub.OnCreateHatchSeed -= OnCreateHatchSeed;
        hub.OnAddNoLogicAreaEffect -= OnCreateAreaNoLogicEffect;
        hub.OnGameEntityRemove -= OnGameEntityRemove;
    }

    private void OnBulletShoot(ShootDataWrap wrap) => DoShootAct.Shoot(wrap);

    private void OnMeleeAttack(MeleeComponent melee, Actor atker, Vector2 dir, Vector2 pos)
    {
        // Without a delay the strike lands at once. Otherwise a mark stands at the position for
        // that time and then passes the stored arguments to the MeleeData overload, which checks
        // that the level still runs.
        if (melee.DelayTriger <= 0f)
        {
            MeleeTrigger(melee, atker, dir, pos);
            return;
        }

        AreaMark mark = GroupObjectPool<AreaMark>.I.Get(AttackMarkTemplate);
        mark.SetPos(pos);
        mark.Init(melee.DelayTriger, MeleeTrigger, new MeleeData(melee, atker, dir, pos));
    }

    private void MeleeTrigger(MeleeData meleeData)
    {
        // A mark can outlast its level.
        if (!m_End)
            MeleeTrigger(meleeData.meleeCom, meleeData.meleeAtker, meleeData.meleeDir, meleeData.meleePos);
    }

    private void MeleeTrigger(MeleeComponent meleeCom, Actor meleeAtker, Vector2 meleeDir, Vector2 meleePos)
    {
        RangeComponent range = meleeCom.Skill.GetComponent<RangeComponent>();
        string template = TemplateOf(meleeCom.LongSmash ? LongSmashEntityID : meleeCom.entity_id);
        MeleeObject strike;
        // Fans have their own pool, are turned towards the strike by their right axis, and are not
        // held to FakeThreshold.
        if (range.ShapeType == MeleeShapeType.Fan)
        {
            strike = GroupObjectPool<FanMelee>.I.Get(template);
            strike.SceneObject.Right = meleeDir;
        }
        else if (GroupObjectPool<MeleeAniObject>.I.GetCountActive(template) < MeleeAniObject.Pool.FakeThreshold)
        {
            strike = GroupObjectPool<MeleeAniObject>.I.Get(template);
        }
        else
        {
            // Over the threshold no object is made; the simulation gets the time of the template's
            // hit event instead, and the object setup below is skipped.
            SimulationMeleeData.Create(meleeCom, meleeAtker, meleePos, meleeDir, GetHitEvent(template).time);
            return;
        }

        strike.SetPos(meleePos);
        // A range of 6 gives a scale of 1.5 for a fan, 0.75 for a long rectangle and 2 for the
        // shapes not named in MeleeScale.
        strike.SceneObject.LocalScale = new Vector2(MeleeScale(range));
        strike.CreateSkill = meleeCom.Skill;
        strike.Init(meleeCom, meleeAtker, meleeDir);
    }

    private FakeAnimatorEvent GetHitEvent(string template)
    {
        if (!meleeFakeAnimEventDic.TryGetValue(template, out FakeAnimatorEvent hit))
        {
            // The event can only be read from an instance, so one is borrowed from the pool and
            // given back at once.
            MeleeAniObject sample = GroupObjectPool<MeleeAniObject>.I.Get(template);
            hit = sample.fakeEvent;
            GroupObjectPool<MeleeAniObject>.I.Release(sample);
            meleeFakeAnimEventDic.Add(template, hit);
        }

        return hit;
    }

    private void OnCreateRayEffect(RayComponent s, Actor atker, Actor target)
    {
        string template = TemplateOf(s.EntityID);
        ActorObj targetObj = MapSceneManager.CurMap.GetActorObj(target);
        if (TooManyRays(template))
            SimulationRayData.Create(template, s.Skill, atker, targetObj);
        else
            GroupObjectPool<ActorRayEffect>.I.Get(template).Init(s.Skill, atker, targetObj);
    }

    /// <summary>
    /// Unlike OnCreateRayEffect this aims at no actor: the ray gets a position and the component's
    /// attack range.
    /// </summary>
    private void OnCreateRayEffectWithRange(RayComponent s, Actor atker, Vector2 pos)
    {
        string template = TemplateOf(s.EntityID);
        if (TooManyRays(template))
            SimulationRayData.Create(template, s.Skill, atker, pos, s.AttackRange, 1);
        else
            GroupObjectPool<ActorRayEffect>.I.Get(template).InitRangeAttack(s.Skill, atker, pos, s.AttackRange);
    }

    /// <summary>
    /// The only handler here with a result: the beam goes back through the event to its raiser.
    /// Were several handlers attached, C# would pass on only the last one's value.
    /// </summary>
    private BeamEffect OnCreateBeamEffect(BeamComponent component, Actor atker, GameEntity from, ActorObj to)
    {
        BeamEffect beam = GroupObjectPool<BeamEffect>.I.Get(TemplateOf(component.EntityID));
        beam.CreateSkill = component.Skill;
        beam.Sender = atker;
        beam.Init(component, atker, component.EntityID, from, to);
        EventHub.I.NotifyOnGameEntityAdd(beam);
        return beam;
    }

    private void OnCreateHatchSeed(HatchComponent c, Actor sender, Vector2 pos)
    {
        HatchSeed seed = GroupObjectPool<HatchSeed>.I.Get(c.ResID);
        seed.CreateSkill = c.Skill;
        seed.Init(c.Skill, sender);
        seed.SetPos(pos);
        EventHub.I.NotifyOnGameEntityAdd(seed);
        // Raised after the general announcement, so its listeners come once the seed has been
        // reported as added.
        EventHub.I.NotifyAfterAddHatchSeed(seed);
    }

    private void OnCreateAuraGround(Skill createSkill, Skill effetiveSkill, Actor sender, GameEntity owner, string resName)
    {
        if (!AuraDic.TryGetValue(owner, out List<AuraEffect> following))
            AuraDic.Add(owner, following = []);

        foreach (AuraEffect existing in following)
        {
            // An owner carries one following aura per effective skill; asking again only reports a
            // reset of the one that exists.
            if (existing.EffectiveSkill == effetiveSkill)
            {
                EventHub.I.NotifyOnAuraReset(createSkill, effetiveSkill, existing);
                return;
            }
        }

        AuraEffect aura = GroupObjectPool<AuraEffect>.I.Get(resName);
        aura.SetPos(owner.GetPos());
        aura.Sender = sender;
        if (effetiveSkill is SkillNode organ)
        {
            // Read before the follower check below, which depends on NoFollower.
            if (organ.parentNode.TryGetComponent(out AuraGeneratorComponent generator))
                aura.NoFollower = generator.AffixAuraNoFollower;
            aura.Init(createSkill, effetiveSkill, resName, ParentRange(organ));
        }

        // An aura without a follower stays where the owner stood and is not recorded, so a further
        // request makes another one.
        if (!aura.NoFollower)
        {
            aura.SetFollower(owner);
            following.Add(aura);
        }

        EventHub.I.NotifyOnGameEntityAdd(aura);
    }

    private void OnCreateAreaGround(Skill createSkill, Skill effectiveSkill, Actor atker, Vector2 pos, string resName)
    {
        GroundAreaEffect area = PlaceGroundArea(resName, atker, pos);
        if (effectiveSkill is SkillNode organ)
            area.Init(createSkill, effectiveSkill, resName, ParentRange(organ));
        EventHub.I.NotifyOnGameEntityAdd(area);
    }

    private void OnCreateFixedDamageAreaGround(
        Skill createSkill, Skill effectiveSkill, Actor atker, Vector2 pos, string resName, float range, int damage)
    {
        GroundAreaEffect area = PlaceGroundArea(resName, atker, pos);
        // The range comes as a plain number here, not from an organ's parent, so a pooled
        // component is filled with it to give Init the form it expects.
        RangeComponent reach = ObjectPool<RangeComponent>.I.Get();
        reach.Range = range;
        area.SetPropertyComponent(reach);
        area.SetFixedDamageModel(damage);
        area.Init(createSkill, effectiveSkill, resName, reach);
    }

    private void OnCreateAreaNoLogicEffect(GameEntity follower, Vector2 pos, string resName, float duration, float scale)
    {
        NoLogicAreaEffect effect = GroupObjectPool<NoLogicAreaEffect>.I.Get(resName);
        effect.SetPos(pos);
        effect.InitNoSkillLogic(resName, scale, duration);
        effect.SetFollow(follower, pos);
        EventHub.I.NotifyOnGameEntityAdd(effect);
    }

    /// <summary>
    /// A removed owner takes its whole list with it. A removed aura leaves its follower's list, so
    /// that the next request creates a new aura instead of resetting one that is gone. If the owner
    /// went first, the lookup finds nothing and there is nothing left to do.
    /// </summary>
    private void OnGameEntityRemove(GameEntity obj)
    {
        if (obj is not AuraEffect aura)
            AuraDic.Remove(obj);
        else if (aura.Follower != null && AuraDic.TryGetValue(aura.Follower, out List<AuraEffect> following))
            following.Remove(aura);
    }
}
