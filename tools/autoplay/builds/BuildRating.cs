namespace Orvix.Tools;

/// <summary>
/// A rough guess, from what the organs' cards say, at the damage a second that a tree deals: to a crowd, and to one big
/// foe such as a boss, where reach through a crowd counts for nothing and hits on the crowd that trigger more are few.
/// </summary>
internal static class BuildRating
{
    private const float AffixWorth = 0.15f;
    private const float KillsPerHit = 0.2f;
    private const float CrowdInArea = 2.5f;
    private const float ShotReach = 6f;
    private const float PiercingPerSecond = 0.6f;
    private const float SummonedWorth = 0.15f;
    private const float LaidWorth = 0.2f;

    // Waves that fade sooner than this roll through fewer of the crowd.
    private const float PulseSeconds = 1200f;

    // A tree must clear the crowds of a trial and then outlast its boss; the boss is what drags.
    private const float AloneWorth = 2f;

    public static float OfSave() => GameData.instance.BrainNodes.Sum(brain => OfSlots(brain, Flow.FromBrain));

    /// <summary>The distance within which the effectors nearest to the brains can do their work.</summary>
    public static float Reach()
    {
        float[] reaches = [.. GameData.instance.BrainNodes
            .SelectMany(brain => brain.ChildOrgans())
            .SelectMany(trigger => trigger.ChildOrgans().Select(effector => ReachOf(trigger.Csv, effector.Csv)))];
        return reaches.Length == 0 ? ShotReach : (reaches.Min() * 2f + reaches.Average()) / 3f;
    }

    /// <summary>What an organ in a slot with that flow passes on to its own slots, and the damage a second that it deals itself.</summary>
    public static (Flow Below, float Damage) Rate(SkillNode organ, Flow above)
    {
        (View crowd, float toCrowd) = Rate(organ, above.Crowd);
        (View alone, float toOne) = Rate(organ, above.Alone);
        return (new Flow(crowd, alone), (toCrowd + AloneWorth * toOne) / (1f + AloneWorth));
    }

    private static (View Below, float Damage) Rate(SkillNode organ, View above)
    {
        CsvSkillNode row = organ.Csv;
        float affixes = 1f + AffixWorth * organ.Affixes(true, true, true).Count();
        if (row.node_big_type == SkillBigNodeType.Trigger)
            return (new View(FiringsOf(row, above), above.Alone, Efficiency: row.damageefficiency.best / 100f * affixes * above.Carried, Carried: above.Carried), 0f);

        (float things, float hitsEach, float damage) = PayloadOf(row, above.Alone);
        float made = row.node_type == EnumNodeType.Summon
            ? Math.Min(above.Firings * MathF.Floor(things * above.Efficiency), row.summon_max_count.best / LifeOf(row))
            : above.Firings * things;

        // A crowd has only so many hit points in one place, so more of the same is worth less and less. A boss has more, but
        // the shots that shots fire, far from the creature's aim, mostly miss it.
        float hits = made * hitsEach / (1f + made * hitsEach / 60f);
        float carried = row.node_type switch
        {
            EnumNodeType.Summon => SummonedWorth,
            EnumNodeType.Buff or EnumNodeType.Debuff => above.Carried * LaidWorth,
            _ => above.Carried,
        };

        // Laying a boon or bane again renews it, so no more carry one at a time than stand in the crowd.
        float carriers = row.node_type is EnumNodeType.Buff or EnumNodeType.Debuff ? Math.Min(made, CrowdOf(above) / Math.Max(1f, LifeOf(row))) : made;
        return (new View(carriers, above.Alone, hits, LifeOf(row), Crit: row.critprobability.best / 100f, Carried: carried), hits * damage * above.Efficiency * affixes);
    }

    private static float CrowdOf(View view) => view.Alone ? 1f : CrowdInArea;

    private static float OfSlots(SkillNode parent, Flow flow) =>
        parent.ChildOrgans().Select(organ => (Organ: organ, Rating: Rate(organ, flow))).Sum(child => child.Rating.Damage + OfSlots(child.Organ, child.Rating.Below));

    private static float LifeOf(CsvSkillNode row) => row.duration.best > 0 ? row.duration.best / 1000f : row.node_type == EnumNodeType.Summon ? 20f : 0f;

    private static float ReachOf(CsvSkillNode trigger, CsvSkillNode effector) => Math.Clamp(effector.node_type switch
    {
        EnumNodeType.Melee => effector.range.best / 100f,
        EnumNodeType.Beam => effector.link_range.best / 100f,
        EnumNodeType.Debuff => trigger.range.best / 100f,
        _ => ShotReach,
    }, 2.5f, ShotReach);

    private static float FiringsOf(CsvSkillNode row, View above)
    {
        float chance = row.probability.best > 0 ? row.probability.best / 100f : 1f, interval = row.atkspeed.best / 1000f;
        float timed = interval <= 0f ? 0f : above.IsBrain ? 1f / interval : above.Firings * MathF.Floor(above.Seconds * 0.7f / interval);

        // A trigger that picks one slot at random shares each firing among them.
        float share = row.trigger_type == TriggerType.RandomOne ? 1f / Math.Max(1, row.connect_node.best) : 1f;
        return share * row.node_type switch
        {
            EnumNodeType.AttackTrigger => timed,
            EnumNodeType.Aura or EnumNodeType.DiffuseTrigger => Math.Min(3f, timed + above.Hits * chance * (interval > 0f ? 0f : 1f)) * CrowdOf(above),
            EnumNodeType.InDirect => above.Hits * chance * ShareOf(row.node_event, above),
            EnumNodeType.MarkTrigger => row.mark_type switch { MarkNodeType.Duration => above.Firings * 0.6f, MarkNodeType.Damage => above.Hits * KillsOf(above), _ => 0f },
            EnumNodeType.Charge => ChargesOf(row) / Math.Max(1, row.max_charge.best) * (above.IsBrain ? 1f : above.Firings * above.Seconds * 0.3f),
            _ => 0f,
        };
    }

    // A boss dies once, and the few that come with it die seldom against the hits that go into the boss.
    private static float KillsOf(View view) => view.Alone ? KillsPerHit * 0.1f : KillsPerHit;

    private static float ShareOf(NodeEvent nodeEvent, View above) => nodeEvent switch
    {
        NodeEvent.Hit or NodeEvent.UnCirt => 1f,
        NodeEvent.Crit => above.Crit,
        NodeEvent.KillEnemy or NodeEvent.IndirectKill or NodeEvent.HitHealEnemy or NodeEvent.HitLowHealthEnemy => KillsOf(above),
        _ => 0f,
    };

    private static float ChargesOf(CsvSkillNode row) => row.charge_type switch
    {
        ChargeType.Period => 1000f / Math.Max(1, row.charge_period.best),
        ChargeType.Move => 1.5f,

        // These need another tree, or a wound, to get going.
        _ => 0f,
    };

    /// <summary>The things made by one firing, the hits of each, and the damage of a hit.</summary>
    private static (float Things, float HitsEach, float Damage) PayloadOf(CsvSkillNode row, bool alone)
    {
        float damage = row.damage.best;
        float ticks = row.duration.best / (float)Math.Max(500, row.dmg_interval.best + row.cal_interval.best);
        return row.node_type switch
        {
            EnumNodeType.Projectile => (
                Math.Max(1, row.bullet_count.best) * (1 + row.bullet_group.best),
                0.8f / MathF.Pow(Math.Max(1, row.bullet_count.best), 0.35f) * (alone ? 1f : 1f + PiercingOf(row) + 0.5f * row.chain_count.best),
                damage),
            EnumNodeType.Pulse => (Math.Max(1, row.pulse_count.best), (alone ? 1f : 1.5f) * Math.Min(1f, row.duration.best / PulseSeconds), damage),
            EnumNodeType.Melee => (1f, alone ? 1f : Math.Min(3f, row.range.best / 250f), damage),
            EnumNodeType.RayLine => (1f, (alone ? MathF.Sqrt(Math.Max(1, row.ray_count.best)) : Math.Max(1, row.ray_count.best)) * 0.8f, damage),
            EnumNodeType.Beam => (1f, ticks * 0.6f, damage),
            EnumNodeType.Debuff => (1f, ticks * 0.4f, damage * StackWorthOf(row)),
            EnumNodeType.Summon => (row.fertility.best / 1000f, LifeOf(row) * 0.4f, 12f),
            _ => (1f, 0f, 0f),
        };
    }

    /// <summary>A shot that goes through everyone meets more of them the longer it flies.</summary>
    private static float PiercingOf(CsvSkillNode row) =>
        row.penetrate_count.best <= 3 ? 0.3f * row.penetrate_count.best : 0.9f + PiercingPerSecond * row.duration.best / 1000f;

    /// <summary>
    /// A barb hurts once for every barb already there, so each one is worth about a full stack. The ticks of other banes
    /// are small, lose their fractions and never land a critical hit, so they fall well short of their cards.
    /// </summary>
    private static float StackWorthOf(CsvSkillNode row) =>
        CsvManager.Instance.GetCsvActorBuff(row.buff_id) is { buff_type: BuffType.Trauma } barbs ? barbs.layer_max : 0.4f;

    /// <summary>What reaches a slot from above, per second, in a crowd and against one foe alone.</summary>
    public readonly record struct Flow(View Crowd, View Alone)
    {
        public static Flow FromBrain => new(View.FromBrain(false), View.FromBrain(true));
    }

    /// <summary>What reaches a slot from above, per second, in one kind of fight.</summary>
    /// <param name="Firings">Of a trigger; or the things that an effector makes.</param>
    /// <param name="Seconds">How long each of those things lasts.</param>
    /// <param name="Carried">
    /// What an organ is worth where it is carried: less on a summon, which neither aims nor follows the fight as the creature
    /// does, and far less on a boon or bane, as fights show.
    /// </param>
    public readonly record struct View(float Firings, bool Alone, float Hits = 0f, float Seconds = 0f, float Efficiency = 1f, float Crit = 0f, bool IsBrain = false, float Carried = 1f)
    {
        public static View FromBrain(bool alone) => new(0f, alone, IsBrain: true);
    }
}
