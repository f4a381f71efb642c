/*
 * Turns the ranged columns of a table row into the concrete numbers of one skill. Each public
 * method picks a column and hands it to Roll or RollSeconds, which draw from the caller's
 * generator, record the number on the skill under the column's key and return it. Where a column
 * holds hundredths or thousandths, the method scales the result of Roll itself. The calls draw on
 * the generator they are given, so changing their order can change what a seed yields.
 */
namespace Orvix;

// One roller for each ranged column: it draws the value, shows it, and returns it in the unit that components use.
public static partial class SkillNodeEx
{
    /// <summary>
    /// A float, so that dividing a rolled int keeps the fraction: 250 / 100 gives 2.5, where an int
    /// divisor would give 2.
    /// </summary>
    private const float Hundredths = 100;
    private const float Thousandths = 1000;

    public static int GetBulletGroupCount(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.bullet_group, srand);

    public static int GetPulseCount(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.pulse_count, srand);

    public static int GetBulletCount(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.bullet_count, srand);

    public static int GetNodeAngle(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.angle, srand);

    public static int GetBulletPenetrateCount(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.penetrate_count, srand);

    public static int GetBulletChainCount(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.chain_count, srand);

    public static int GetBulletPulseAngle(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.pulse_angle, srand);

    /// <summary>
    /// The division comes after Roll has recorded the number, so a roll of 250 is shown as 250 and
    /// returned as 2.5.
    /// </summary>
    public static float GetBulletPulseRadius(this Skill s, CsvSkill csv, SRandom srand) =>
        Roll(s, csv.pulse_radius, srand) / Hundredths;

    public static float GetDuration(this Skill s, CsvSkill csv, SRandom srand) => RollSeconds(s, csv.duration, srand);

    /// <summary>
    /// Handled as milliseconds, like the durations: a roll of 800 is shown and returned as 0.8.
    /// </summary>
    public static float GetRandomAtkSpeed(this Skill s, CsvSkill csv, SRandom srand) => RollSeconds(s, csv.atkspeed, srand);

    public static int GetDamage(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.damage, srand);

    public static float GetSkillRange(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.range, srand) / Hundredths;

    public static int GetProbability(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.probability, srand);

    public static float GetCalInterval(this Skill s, CsvSkill csv, SRandom srand) => RollSeconds(s, csv.cal_interval, srand);

    public static float GetDmgInterval(this Skill s, CsvSkill csv, SRandom srand) => RollSeconds(s, csv.dmg_interval, srand);

    public static float GetCDTime(this Skill s, CsvSkill csv, SRandom srand) => RollSeconds(s, csv.cd, srand);

    public static int GetRayCount(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.ray_count, srand);

    public static int GetRayRange(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.ray_range, srand);

    public static float GetBeamLinkRange(this Skill s, CsvSkill csv, SRandom srand) =>
        Roll(s, csv.link_range, srand) / Hundredths;

    public static int GetHatchCount(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.hatch_number, srand);

    public static int GetMaxCharge(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.max_charge, srand);

    public static float GetChargePeriod(this Skill s, CsvSkill csv, SRandom srand) => RollSeconds(s, csv.charge_period, srand);

    /// <summary>
    /// The column holds thousandths, so the result can be a fraction: a roll of 1500 returns 1.5.
    /// </summary>
    public static float GetSummonCount(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.fertility, srand) / Thousandths;

    public static int GetMaxSummonCount(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.summon_max_count, srand);

    public static int GetCritProbability(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.critprobability, srand);

    public static float GetDashDistance(this Skill s, CsvSkill csv, SRandom srand) =>
        Roll(s, csv.dash_distance, srand) / Hundredths;

    /// <summary>
    /// Goes through Roll and not RollSeconds, so a roll of 300 returns 0.3 but is recorded as 300.
    /// </summary>
    public static float GetDashDuration(this Skill s, CsvSkill csv, SRandom srand) =>
        Roll(s, csv.dash_duration, srand) / Thousandths;

    public static int GetAddShell(this Skill s, CsvSkill csv, SRandom srand) => Roll(s, csv.add_shell, srand);

    /// <summary>
    /// The row comes from the node here, not from a parameter, so node.Csv must be set: SetCsv
    /// assigns it and OnRelease sets it back to null.
    /// </summary>
    public static float GetDamageEffectScale(this SkillNode node, SRandom srand) =>
        Roll(node, node.Csv.damageefficiency, srand) / Hundredths;

    public static int GetBrainCapacity(this SkillNode s, SRandom sr) => Roll(s, s.Csv.capacity, sr);

    public static int GetRandomConnectCount(this SkillNode node, SRandom srand) => Roll(node, node.Csv.connect_node, srand);

    /// <summary>
    /// Draws once and uses that number both for display and as the result, since a second draw
    /// could differ.
    /// </summary>
    private static int Roll(Skill skill, RangeInt range, SRandom random)
    {
        int rolled = range.GetRandomValue(random);
        skill.SetShowPropertie(range.key, rolled);
        return rolled;
    }

    /// <summary>
    /// Converts before it records, unlike Roll, so the shown and the returned value agree: 1500
    /// gives 1.5 in both places.
    /// </summary>
    private static float RollSeconds(Skill skill, RangeInt milliseconds, SRandom random)
    {
        float seconds = milliseconds.GetRandomValue(random) / Thousandths;
        skill.SetShowPropertie(milliseconds.key, seconds);
        return seconds;
    }
}
