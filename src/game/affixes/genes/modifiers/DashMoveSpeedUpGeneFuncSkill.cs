/*
 * The end of the player's dash buff adds the speed bonus and starts a countdown, which OnUpdate
 * runs down to take the bonus off again. A countdown above 0 means that the bonus is on, so
 * another dash in that time only restarts the countdown.
 */
namespace Orvix;

/// <summary>Speeds the player up for a while after each dash.</summary>
public sealed class DashMoveSpeedUpGeneFuncSkill() : PlayerGeneFuncSkill(GeneFuncType.ActiveSkillWidget_Dash_MoveSpeedUp), IUpdate
{
    private float effectCountingDownTime;

    public void OnUpdate(float deltaTime)
    {
        // The first test stops the countdown once it is spent, so the bonus comes off once, in the
        // update that reaches 0.
        if (effectCountingDownTime > 0 && (effectCountingDownTime -= deltaTime) <= 0)
            AddSpeed(-LatestValue);
    }

    protected override void Apply(Gene gene, Player player)
    {
        GameDriver.I.RegUpdate(this, true);
        Hub.OnRemoveActorBuff += OnRemoveActorBuff;
    }

    protected override void Remove(Gene gene, Player player)
    {
        GameDriver.I.RegUpdate(this, false);
        Hub.OnRemoveActorBuff -= OnRemoveActorBuff;

        // The next map's player never had the bonus, and must not lose it.
        effectCountingDownTime = 0;
    }

    private void OnRemoveActorBuff(ActorBuff buff)
    {
        if (buff is not DashBuff || buff.Owner != Bearer || LatestEffectGene == null)
            return;

        if (effectCountingDownTime <= 0)
            AddSpeed(LatestValue);

        effectCountingDownTime = LatestEffectGene.Csv.value_extra_1 / 1000f;
    }

    private void AddSpeed(int percent)
    {
        Bearer.ActorData.GeneMoveSpeedAddScale += percent / 100f;
        Bearer.UpDateSpeed();
    }
}
