/*
 * A use takes one of two paths. Normally it shows the blast and puts a freeze buff on each living
 * enemy within the radius; with replacedByPetrify set, it petrifies the owner instead and leaves
 * the release to OnUpdate. The cooldown is handled by the base class on both paths.
 */
namespace Orvix;

/// <summary>The blast that freezes the enemies around the player, or turns the player itself to stone.</summary>
public sealed class FreezeGeneFuncSkill() : ActiveSkillGeneFuncSkill(GeneFuncType.ActiveSkill_Freeze)
{
    /// <summary>The radius for which the blast's art is drawn.</summary>
    private const float effectBaseRadius = 4;

    private const string effectGroupName = "Yeti";

    public float petrifyDuration = 2;
    public bool replacedByPetrify;

    private readonly ModifierSum aoeIncreased = new();
    private float petrifyTime;

    public float Duration => RawValue1 / 1000f;

    public float Radius => RawValue2 / 100f * aoeIncreased.Factor;

    public void IncreaseAreaOfEffect(int hash, float value) => aoeIncreased.Set(hash, value);

    public void RemoveAreaOfEffectModifier(int hash) => aoeIncreased.Remove(hash);

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        // The subtraction sits inside the test, so the release runs once, on the update in which
        // the timer reaches or passes zero.
        if (petrifyTime > 0 && (petrifyTime -= deltaTime) <= 0)
            OwnerObject?.OnPetrify(false);
    }

    protected override void OnUsed()
    {
        if (replacedByPetrify)
        {
            OwnerObject.OnPetrify(true);
            petrifyTime = petrifyDuration;
            return;
        }

        Vector2 center = Owner.ActorData.Pos;
        // The art is scaled to match the real reach: a radius of 6 gives 6 / 4 = 1.5.
        Hub.NotifyAddNoLogicAreaEffect(null, center, effectGroupName, Duration, Radius / effectBaseRadius);
        if (OwnerObject.MapScene is not { } map)
            return;

        using Snapshot<ActorObj> nearby = new(MapEx.GetRangeTarget(map, center, Radius));
        foreach (ActorObj obj in nearby.Items)
        {
            if (!obj.IsDead && ActorEx.IsEnemy(Owner, obj.Actor))
                BuffManager.I.AddBuff(SkillConst.DirectFreezeBuffID, GeneSkill, Owner, obj.Actor, Duration, 0);
        }
    }
}
