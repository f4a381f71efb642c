/*
 * Gives a skill the components its row asks for and links them. For an organ, CreateNode runs
 * AddKindComponents, AddSkillComponent and SetNodeComponentsLogic in that order, with the first
 * two sharing one random generator; actor and boss skills skip the kind step and go straight to
 * SetComponentsLogic. Linking finds components by type, so it can only follow once they have been
 * added. A link whose component is absent stops the build with an InvalidDataException that names
 * the skill and the component.
 */
namespace Orvix;

// Which columns give which components, and how they are wired. The order decides which draw each value gets,
// and which payload of a row is the one that fires.
public partial class SkillFactory
{
    public void AddSkillComponent(Skill s, CsvSkill csvSkill, SRandom sr)
    {
        CsvSkill row = csvSkill;
        // Any one of these columns is enough for a range component, so a melee row gets one as
        // well as its melee component.
        bool hasShape = row.range != 0 || row.special_shaped != 0 || row.melee_shape_type != 0
            || row.angle != 0 || row.object_radius != 0;
        // An entity id without a row compares as null and counts as no tentacle.
        bool isTentacle = Tables.GetCsvGameEntity(row.entity_id)?.entity_type == EntityType.GroundTentacle;

        AddIf(row.bullet_id != 0, CreateBulletComponent);
        AddIf(isTentacle, CreateGroundTentacleComponent);
        AddIf(row.duration != 0, CreateDurationComponent);
        AddIf(row.atkspeed != 0, CreateAttackComponent);
        AddIf(row.cd != 0, CreateCDTimeComponent);
        AddIf(hasShape, CreateRangeComponent);
        AddIf(row.damage != 0, CreateDamageComponent);
        AddIf(row.melee_shape_type != 0, CreateMeleeComponent);
        AddIf(row.probability != 0, CreateProbability);
        AddIf(row.buff_id != 0, CreateBuffComponent);
        AddIf(row.node_event != 0, CreateEventConditionComponent);
        // This column and the next produce the same component type, told apart by useDmgInterval.
        AddIf(row.cal_interval != 0, CreateCalIntervalComponent);
        AddIf(row.dmg_interval != 0, CreateDmgIntervalComponent);
        AddIf(row.ray_count != 0, CreateRayEffect);
        AddIf(row.beam_link_type != 0, CreateBeamEffect);
        AddIf(row.hatch_number != 0, CreateHatchComponent);
        AddIf(row.charge_type != 0, CreateChargeComponent);
        AddIf(row.summon_id is { Length: > 0 }, CreateSummonComponent);
        AddIf(row.critprobability != 0, CreatCritProbabilityComponent);

        void AddIf(bool isSet, Func<Skill, CsvSkill, SRandom, PropertyComponent> create)
        {
            // The factory method runs only for a set column, so an unset one takes no draws.
            // Filling in a column can therefore shift the values of the components created after
            // it, even with the same seed.
            if (isSet)
                s.AddComponent(create(s, row, sr));
        }
    }

    /// <summary>Chains a trigger organ's source to its relay. Effectors need no wiring: their parent calls them.</summary>
    public void SetNodeComponentsLogic(SkillNode node)
    {
        // Runs for every node type; those without a case below get only this general wiring.
        SetComponentsLogic(node);
        switch (node.NodeType)
        {
            case EnumNodeType.Manual:
                // Two links make one chain, from the cooldown through the manual trigger to the
                // relay. The cooldown exists only if the row's cd is not zero, so a manual organ
                // without it throws.
                Wire<CDTimeComponent, ManualTriggerComponent>(node);
                Wire<ManualTriggerComponent, TriggerComponent>(node);
                break;
            case EnumNodeType.InDirect:
                // Wire returns the source, which lets this case switch on the probability check;
                // the diffuse case that also starts from an event leaves it alone.
                Wire<EventConditionComponent, TriggerComponent>(node).CheckPropability = true;
                break;
            case EnumNodeType.AttackTrigger:
                Wire<AttackSpeedComponent, TriggerComponent>(node);
                break;
            case EnumNodeType.Charge:
                Wire<ChargeComponent, TriggerComponent>(node);
                break;
            case EnumNodeType.MarkTrigger:
                Wire<MarkComponent, TriggerComponent>(node);
                break;
            case EnumNodeType.Aura:
                Wire<AttackSpeedComponent, AuraGeneratorComponent>(node);
                break;
            // The guarded case must stay above the plain one. An organ with both an attack timer
            // and an event is driven by the timer, and one with neither throws in the case below.
            case EnumNodeType.DiffuseTrigger when node.GetComponent<AttackSpeedComponent>() != null:
                Wire<AttackSpeedComponent, DiffuseComponent>(node);
                break;
            case EnumNodeType.DiffuseTrigger:
                Wire<EventConditionComponent, DiffuseComponent>(node);
                break;
            // A ray line without bullets, or with another bullet type, matches no case and is left
            // as it is.
            case EnumNodeType.RayLine when node.GetComponent<BulletEffectComponent>()?.bulletType == BulletType.Lightning:
                HideFlight(node);
                break;
        }
    }

    /// <summary>
    /// A beam must have one of the two interval columns set, or Require throws. The position set
    /// here replaces the Child that CreateInterval gave the timer.
    /// </summary>
    public void SetComponentsLogic(Skill skill)
    {
        if (skill.TryGetComponent(out BulletEffectComponent bullets) && skill.TryGetComponent(out MoveComponent move))
            BulletEffectComponent.SetMoveData(move, bullets.CsvBulletEffect);

        // A beam ticks by itself; other intervals pace the entities of their organ's children.
        if (skill.GetComponent<BeamComponent>() != null)
            Require<CalEffectIntervalComponent>(skill).ToEntityNodePos = PropertyToEntityNodePos.Self;
    }

    /// <summary>
    /// Called before AddSkillComponent, so these rolls come ahead of those for the general columns.
    /// </summary>
    private static void AddKindComponents(SkillNode node, CsvSkillNode row, SRandom sr)
    {
        // Decided by the big type, not the node type: this is where the relay that most trigger
        // cases wire to comes from.
        if (row.node_big_type == SkillBigNodeType.Trigger)
        {
            node.AddComponent(CreateTrigerComponent());
            node.AddComponent(CreateDamageScaleComponent(node, sr));
        }

        PropertyComponent ofKind = row.node_type switch
        {
            EnumNodeType.DiffuseTrigger => CreateDiffuseComponent(node, row, sr),
            EnumNodeType.Aura => CreateAuraGeneratorComponent(node, row, sr),
            EnumNodeType.MarkTrigger => CreateMarkComponent(node, row, sr),
            EnumNodeType.Manual => CreateManualTriggerComponent(node, row, sr),
            EnumNodeType.Muscle => CreateMuscleComponent(node, row, sr),
            _ => null,
        };
        if (ofKind != null)
            node.AddComponent(ofKind);

        if (row.capacity != 0)
            node.AddComponent(CreateCapacityCompnent(node, sr));
    }

    /// <summary>
    /// Points a source at the component it notifies and returns the source for further settings.
    /// Both must already be on the node, and the source is looked up first, so it is the one
    /// reported when both are absent.
    /// </summary>
    private static TSource Wire<TSource, TReceiver>(SkillNode node)
        where TSource : class, ITriggerNode
        where TReceiver : class, IEffectComponent
    {
        TSource source = Require<TSource>(node);
        source.NotifyComponent = Require<TReceiver>(node);
        return source;
    }

    private static T Require<T>(Skill skill) where T : class =>
        skill.GetComponent<T>()
        ?? throw new InvalidDataException($"The row of skill {skill.ID} lacks the columns of a {typeof(T).Name}.");

    /// <summary>Chain lightning is a bullet only under the hood, so its speed and lifetime are not shown.</summary>
    private static void HideFlight(SkillNode node)
    {
        // The flight component came with the bullets, but the lifetime needs its own duration
        // column, or Require throws. Each flag is set before UpdateValue so that the call already
        // sees it.
        MoveComponent move = Require<MoveComponent>(node);
        move.hideMoveSpeedProperty = true;
        move.UpdateValue();

        DurationComponent lifetime = Require<DurationComponent>(node);
        lifetime.hideDurationProperty = true;
        lifetime.UpdateValue();
    }
}
