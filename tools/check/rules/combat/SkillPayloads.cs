/*
 * Tests one skill row in three independent passes, for its bullet, its entities and its buff, and
 * joins the complaints. The bullet and buff passes stop at once when the id leads to no row. The
 * entity pass first works out from the shape columns which kind of entity the skill needs, then
 * checks the kind, and then the template or columns which that kind relies on.
 */
namespace Orvix.Tools;

/// <summary>A skill has the columns that its shots, strikes, rays, beams and buffs need, and entities of the right kind.</summary>
internal sealed class SkillPayloads : SkillRule
{
    protected override IEnumerable<string> Faults(CsvSkill row) => [.. ShotFaults(row), .. EntityFaults(row), .. BuffFaults(row)];

    private static IEnumerable<string> ShotFaults(CsvSkill row)
    {
        if (Tables.GetCsvBulletEffect(row.bullet_id) is not { } shot)
            yield break;

        if (row.duration == 0)
            yield return "its bullets need a duration";
        // Comparing two bools reports both halves of the mistake: a Lightning shot without a
        // ray_count, and a ray_count on another shot. The Pulse test works alike.
        if ((shot.bullet_type == BulletType.Lightning) != (row.ray_count != 0))
            yield return "ray_count and a Lightning shot go together";
        if ((shot.bullet_type == BulletType.Pulse) != (row.pulse_count != 0))
            yield return "pulse_count and a Pulse shot go together";
    }

    private static IEnumerable<string> EntityFaults(CsvSkill row)
    {
        CsvGameEntity? entity = Tables.GetCsvGameEntity(row.entity_id);
        // Order settles rows that fit several cases, with melee before beam. A ray_count calls for
        // a Rayline just when there is no bullet, since with one it belongs to a Lightning shot.
        // Null means that entity_id is not checked.
        EntityType? needed = row.melee_shape_type != MeleeShapeType.None ? EntityType.Melee
            : row.beam_link_type != BeamLinkType.None ? EntityType.Beam
            : row.ray_count != 0 && row.bullet_id == 0 ? EntityType.Rayline
            : row.special_shaped != SpecialShootShape.None && row.bullet_id == 0 ? EntityType.GroundTentacle
            : null;
        // A missing entity has a null type, which differs from the needed one and is reported
        // here. The branches below can therefore rely on entity not being null.
        if (needed != null && entity?.entity_type != needed)
        {
            yield return $"entity_id must name a {needed} entity";
        }
        else if (needed == EntityType.Melee)
        {
            // A template that does not load counts as one that does not sweep.
            bool sweeps = Assets.Load<Template>(AssetManager.GetMeleeEffectPrefabsPath(entity!.prefabs_name))?.Peek<FanMelee>() != null;
            if (sweeps != (row.melee_shape_type == MeleeShapeType.Fan))
                yield return "the Fan shape and a template based on _Sweep go together";
        }
        else if (needed == EntityType.GroundTentacle && row.object_radius <= 0)
        {
            yield return "its tentacles need an object_radius";
        }

        // An id without an entity, or an entity whose template does not load, gives null from
        // AreaOf and is passed over.
        if (AreaOf(row.ground_entity_id) is { } pool && pool.Peek<GroundAreaEffect>() == null)
            yield return "ground_entity_id must name a pool";
        if (AreaOf(row.aura_entity_id) is { } aura && aura.Peek<AuraEffect>() == null)
            yield return "aura_entity_id must name an aura";
    }

    private static IEnumerable<string> BuffFaults(CsvSkill row)
    {
        if (Tables.GetCsvActorBuff(row.buff_id) is not { } buff)
            yield break;

        if (row.duration == 0)
            yield return "its buff needs a duration";
        // The "or" chain is one pattern, so the damage test applies to the four types alike.
        if (buff.buff_type is BuffType.Dot or BuffType.Trauma or BuffType.Blaze or BuffType.ReduceMoveAndDot && row.damage == 0)
            yield return $"a {buff.buff_type} buff needs damage";

        // The skill's own interval outranks the buff's: cal_interval first, then dmg_interval,
        // then the buff row.
        int interval = row.cal_interval != 0 ? row.cal_interval.worst
            : row.dmg_interval != 0 ? row.dmg_interval.worst
            : buff.cal_interval;
        // With a worst duration of 500, an interval of 500 passes, while 600 would outlast the
        // buff and 0 is no interval.
        if (buff.buff_type is BuffType.Dot or BuffType.PercentageDot or BuffType.ReduceMoveAndDot
            && (interval <= 0 || interval > row.duration.worst))
            yield return "a periodic buff needs an interval above 0 and within the duration";
    }

    private static Template? AreaOf(int entityId) =>
        Tables.GetCsvGameEntity(entityId) is { } entity
            ? Assets.Load<Template>(AssetManager.GetAreaEffectPrefabsPath(entity.prefabs_name))
            : null;
}
