namespace Orvix.Tools;

/// <summary>A rough guess, from what the organs' cards say, at the damage a second that a tree deals to a crowd.</summary>
internal static class BuildRating
{
    private const float AffixWorth = 0.15f;
    private const float KillsPerHit = 0.2f;
    private const float CrowdInArea = 2.5f;
    private const float ShotReach = 6f;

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
        CsvSkillNode row = organ.Csv;
        float affixes = 1f + AffixWorth * organ.Affixes(true, true, true).Count();
        if (row.node_big_type == SkillBigNodeType.Trigger)
            return (new Flow(FiringsOf(row, above), Efficiency: row.damageefficiency.best / 100f * affixes), 0f);

        (float things, float hitsEach, float damage) = PayloadOf(row);
        float made = row.node_type == EnumNodeType.Summon
            ? Math.Min(above.Firings * MathF.Floor(things * above.Efficiency), row.summon_max_count.best / LifeOf(row))
            : above.Firings * things;

        // A crowd has only so many hit points in one place, so more of the same is worth less and less.
        float hits = made * hitsEach / (1f + made * hitsEach / 60f);
        return (new Flow(made, hits, LifeOf(row), Crit: row.critprobability.best / 100f), hits * damage * above.Efficiency * affixes);
    }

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

    private static float FiringsOf(CsvSkillNode row, Flow above)
    {
        float chance = row.probability.best > 0 ? row.probability.best / 100f : 1f, interval = row.atkspeed.best / 1000f;
        float timed = interval <= 0f ? 0f : above.IsBrain ? 1f / interval : above.Firings * MathF.Floor(above.Seconds * 0.7f / interval);
        return row.node_type switch
        {
            EnumNodeType.AttackTrigger => timed,
            EnumNodeType.Aura or EnumNodeType.DiffuseTrigger => Math.Min(3f, timed + above.Hits * chance * (interval > 0f ? 0f : 1f)) * CrowdInArea,
            EnumNodeType.InDirect => above.Hits * chance * ShareOf(row.node_event, above.Crit),
            EnumNodeType.MarkTrigger => row.mark_type switch { MarkNodeType.Duration => above.Firings * 0.6f, MarkNodeType.Damage => above.Hits * KillsPerHit, _ => 0f },
            EnumNodeType.Charge => ChargesOf(row) / Math.Max(1, row.max_charge.best) * (above.IsBrain ? 1f : above.Firings * above.Seconds * 0.3f),
            _ => 0f,
        };
    }

    private static float ShareOf(NodeEvent nodeEvent, float crit) => nodeEvent switch
    {
        NodeEvent.Hit or NodeEvent.UnCirt => 1f,
        NodeEvent.Crit => crit,
        NodeEvent.KillEnemy or NodeEvent.IndirectKill or NodeEvent.HitHealEnemy or NodeEvent.HitLowHealthEnemy => KillsPerHit,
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
    private static (float Things, float HitsEach, float Damage) PayloadOf(CsvSkillNode row)
    {
        float damage = row.damage.best;
        float ticks = row.duration.best / (float)Math.Max(500, row.dmg_interval.best + row.cal_interval.best);
        return row.node_type switch
        {
            EnumNodeType.Projectile => (
                Math.Max(1, row.bullet_count.best) * (1 + row.bullet_group.best),
                0.8f / MathF.Pow(Math.Max(1, row.bullet_count.best), 0.35f) * (1f + 0.3f * Math.Min(3, row.penetrate_count.best) + 0.5f * row.chain_count.best),
                damage),
            EnumNodeType.Pulse => (Math.Max(1, row.pulse_count.best), 1.5f, damage),
            EnumNodeType.Melee => (1f, Math.Min(2f, row.range.best / 300f), damage),
            EnumNodeType.RayLine => (1f, Math.Max(1, row.ray_count.best) * 0.8f, damage),
            EnumNodeType.Beam => (1f, ticks * 0.6f, damage),
            EnumNodeType.Debuff => (1f, ticks * 0.4f, damage),
            EnumNodeType.Summon => (row.fertility.best / 1000f, LifeOf(row) * 0.4f, 12f),
            _ => (1f, 0f, 0f),
        };
    }

    /// <summary>What reaches a slot from above, per second.</summary>
    /// <param name="Firings">Of a trigger; or the things that an effector makes.</param>
    /// <param name="Seconds">How long each of those things lasts.</param>
    public readonly record struct Flow(float Firings, float Hits = 0f, float Seconds = 0f, float Efficiency = 1f, float Crit = 0f, bool IsBrain = false)
    {
        public static Flow FromBrain => new(0f, IsBrain: true);
    }
}
