/*
 * Checks effects from two sides: GameEntity.csv rows against the templates they name, and
 * BulletEffect.csv rows against the columns their bullet type needs. Faults picks the check by
 * entity type and loads the inert template for it. Strikes and rays share HitFaults, which
 * compares the hit time of the simulation with the events of the visible clip. Bullets and dying
 * areas share MissingStates, which compares state names.
 */
namespace Orvix.Tools;

/// <summary>Every shot, strike, ray, area and beam has the states, events and companions without which it never hits or ends.</summary>
internal sealed class EffectTemplates : Rule
{
    /// <summary>
    /// Seconds by which two hit times may differ and still count as equal, since exact comparison
    /// of floats would report rounding.
    /// </summary>
    private const float Tolerance = 0.001f;

    public override IEnumerable<string> Findings(CheckedContent content) => [.. Entities(content), .. Shots(content)];

    private static IEnumerable<string> Entities(CheckedContent content) =>
        from row in content.Rows("GameEntity.csv")
        from fault in Faults(row["entity_type"], row["prefabs_name"], row["material_name"])
        select row.Finding(fault);

    private static IEnumerable<string> Shots(CheckedContent content)
    {
        foreach (RawRow raw in content.Rows("BulletEffect.csv"))
        {
            int id = int.Parse(raw.Key, System.Globalization.CultureInfo.InvariantCulture);
            CsvBulletEffect row = CsvManager.Instance.GetCsvBulletEffect(id);
            // An entity_id without a row gives a null type, which matches neither kind and so is
            // reported too.
            if (CsvManager.Instance.GetCsvGameEntity(row.entity_id)?.entity_type is not (EntityType.Bullet or EntityType.GroundTentacle))
                yield return raw.Finding("entity_id must name a Bullet or a GroundTentacle");
            if (row.x_size <= 0 || row.y_size <= 0)
                yield return raw.Finding("it needs an x_size and a y_size");
            // The type decides which column matters: hover_time is looked at for Back shots alone,
            // as shoot_radius is below for Circle shots.
            if (row.bullet_type == BulletType.Back && row.hover_time <= 0)
                yield return raw.Finding("without a hover_time it never comes back");
            if (row.bullet_type == BulletType.Circle && row.shoot_radius <= 0)
                yield return raw.Finding("it needs a shoot_radius to circle at");
        }
    }

    /// <summary>
    /// A template that does not load fails its when clause and falls to the last arm, so it yields
    /// nothing here. Beams work the other way round: their arm matches when the material file is
    /// absent.
    /// </summary>
    private static IEnumerable<string> Faults(string type, string name, string material) => type switch
    {
        nameof(EntityType.Bullet) when Inert(AssetManager.GetBulletPrefabsPath(name)) is { } bullet => BulletFaults(bullet, name),
        nameof(EntityType.Melee) when Inert(AssetManager.GetMeleeEffectPrefabsPath(name)) is { } strike => StrikeFaults(strike),
        nameof(EntityType.Rayline) when Inert(AssetManager.GetRayEffectPath(name)) is { } ray => RayFaults(ray),
        nameof(EntityType.AreaEffect) when Inert(AssetManager.GetAreaEffectPrefabsPath(name)) is { } area => AreaFaults(area),
        nameof(EntityType.Beam) when !ContentFile.Exists($"Assets/Material/Beam/{material}.mat") =>
            ["material_name names no beam material"],
        _ => [],
    };

    private static IEnumerable<string> BulletFaults(SceneObject bullet, string name)
    {
        // This must come first, because the flash names are made by replacing "_base". From
        // "fire_base" come "fire_hit" and "fire_death"; without the suffix the name could stay
        // unchanged and be looked up as its own flash.
        if (!name.EndsWith("_base", StringComparison.Ordinal))
            return ["the name of a bullet's template must end in \"_base\""];

        IEnumerable<string> flashes =
            from flash in (string[])[name.Replace("_base", "_hit"), name.Replace("_base", "_death")]
            where !ContentFile.Exists(AssetManager.GetBulletEffectPrefabsPath(flash))
            select $"there is no flash {flash}";
        return flashes.Concat(MissingStates(bullet, "idle", "rebound_1", "rebound_2"));
    }

    /// <summary>
    /// The simulated hit is the fakeEvent of MeleeAniObject; a strike without that component has no
    /// time to compare and passes.
    /// </summary>
    private static IEnumerable<string> StrikeFaults(SceneObject strike) =>
        strike.Get<MeleeAniObject>() is { } animated ? HitFaults(strike, animated.fakeEvent.eventName, animated.fakeEvent.time) : [];

    private static IEnumerable<string> RayFaults(SceneObject root)
    {
        // The ! takes for granted that a Rayline template carries ActorRayEffect on its root.
        ActorRayEffect ray = root.Get<ActorRayEffect>()!;
        IEnumerable<string> faults = HitFaults(root, nameof(RayEffectAniEventListen.Cal), ray.calTime);
        // The ray must outlast its hit: a DurationTime equal to calTime is already a fault. It is
        // added to whatever HitFaults found.
        return ray.DurationTime > ray.calTime ? faults : faults.Append("it ends before it hits");
    }

    /// <summary>
    /// A death state is demanded just of areas that say they have a death animation.
    /// </summary>
    private static IEnumerable<string> AreaFaults(SceneObject area) =>
        area.Get<AreaEffectBase>() is { hasDeathAni: true } ? MissingStates(area, "death") : [];

    /// <summary>The visible effect must hit, within its clip, when its simulated twin does.</summary>
    private static IEnumerable<string> HitFaults(SceneObject effect, string hitEvent, float time)
    {
        // Without a sequencer there is no visible clip to disagree with the simulation.
        if (effect.GetInChildren<SpriteSequencesAnimator>() is not { } sequencer)
            return [];

        // One matching event in one state is enough. For a hit at 0.3 s, an event at 0.3005 s
        // matches and one at 0.31 s does not; an event at 0 or past the end of the clip is refused
        // as well. The flipbook's length sets that end, or the state's Duration where there is no
        // flipbook.
        bool hits = sequencer.states.Any(state => state.events.Exists(timed =>
            timed.methodName == hitEvent && timed.time > 0 && MathF.Abs(timed.time - time) < Tolerance
            && timed.time <= (state.flipbook?.Length ?? state.Duration)));
        return hits ? [] : [FormattableString.Invariant($"its clip has no event {hitEvent} at {time} s")];
    }

    /// <summary>
    /// Except compares by exact name and yields the wanted states that no state of the sequencer
    /// bears. An effect without a sequencer lacks nothing.
    /// </summary>
    private static IEnumerable<string> MissingStates(SceneObject effect, params string[] names) =>
        effect.GetInChildren<SpriteSequencesAnimator>() is { } sequencer
            ? names.Except(sequencer.states.Select(state => state.stateName)).Select(name => $"its template lacks the state {name}")
            : [];

    private static SceneObject? Inert(string key) => Assets.Load<Template>(key)?.Inert;
}
