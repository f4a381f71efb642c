/*
 * Places hatch seeds near whatever fires the skill, and hands a hatched seed on to the skill's
 * trigger component. A firing picks one position for each seed by HatchPosType and announces it
 * through EventHub; the seed itself is not made here. Between Effect() and UnEffect() the
 * component also listens on that hub and answers hatches of its own skill.
 */
namespace Orvix;

/// <summary>Lays seeds around its trigger, and relays to its children at a seed that reports a hatch.</summary>
public class HatchComponent : PropertyComponent, IEffectComponent
{
    // The handlers it joins its events with, made once, so that joining and leaving them again makes no new ones.
    private Action<Skill, Actor, ActorObj, HatchSeed> m_OnHatchSeedEffectHandler;

    public int hatch_number;
    public int affixAddCount;
    public int HatchNumber;
    public HatchPosType HatchPosType;
    public float HatchRange;

    /// <summary>The template of the seeds.</summary>
    public string ResID;

    private EnemyCenterCache m_EnemyCenter;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        UpdateValue();
    }

    public void UpdateValue()
    {
        // Rebuilt from both parts on each change: a base of 3 with 2 from affixes gives 5. A total
        // of zero or less lays no seeds.
        HatchNumber = hatch_number + affixAddCount;
        Skill.SetShowPropertie("hatch_number", HatchNumber);
    }

    public void AffixAddCount(int c)
    {
        affixAddCount += c;
        UpdateValue();
    }

    /// <summary>
    /// Must alternate with UnEffect(): two calls in a row would join the handler twice and relay
    /// each hatch twice.
    /// </summary>
    public override void Effect() => EventHub.I.OnHatchSeedEffect += m_OnHatchSeedEffectHandler ??= OnHatchSeedEffect;

    public override void UnEffect() => EventHub.I.OnHatchSeedEffect -= m_OnHatchSeedEffectHandler;

    public void Effect(Actor sender, GameEntity trigger)
    {
        for (int i = 0; i < HatchNumber; i++)
            EventHub.I.NotifyOnCreateHatchSeed(this, sender, Around(GetHetchPos(sender, trigger)));
    }

    public Vector2 GetHetchPos(Actor sender, GameEntity trigger)
    {
        MapScene map = MapSceneManager.CurMap;
        // Drawn before the mode is looked at, so searches measure HatchRange from this ring point
        // and not from the trigger.
        Vector2 center = MapEx.GetRandomPosAtMapRing(MapSceneManager.CurMovableMap, trigger.GetPos(), 1, 2, Skill.SR);
        return HatchPosType switch
        {
            HatchPosType.EnemyCenter => m_EnemyCenter.Find(sender, center, HatchRange),
            HatchPosType.Near => Around(center),
            HatchPosType.Random => Around(center, HatchRange),
            HatchPosType.HightstHpEnemy => Beside(MapEx.GetHighestHpEnemy(map, sender, center, HatchRange, null), center),
            HatchPosType.LowstHpEnemy => Beside(MapEx.GetLowestHpEnemy(map, sender, center, HatchRange, null), center),
            HatchPosType.NearbyChild => Beside(MapEx.GetNearChild(map, sender, center, HatchRange, null), center),
            _ => center,
        };
    }

    private Vector2 Around(Vector2 pos, float range = 1) =>
        MapEx.GetRandomPosAtMap(MapSceneManager.CurMovableMap, pos, range, Skill.SR);

    private Vector2 Beside(ActorObj found, Vector2 otherwise) => found != null ? Around(found.GetPos()) : otherwise;

    private void OnHatchSeedEffect(Skill s, Actor sender, ActorObj target, HatchSeed seed)
    {
        if (sender == null || s != Skill)
            return;

        // A dead summon's hatch counts as its summoner's, one step up only.
        if (sender.IsDead && ActorEx.IsSummon(sender))
            sender = sender.Summoner;
        Skill.GetComponent<TriggerComponent>()?.Effect(sender, seed);
    }
}
