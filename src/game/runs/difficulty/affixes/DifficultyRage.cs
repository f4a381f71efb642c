/*
 * Adds to the bonuses of each living monster on the current map. A shared timer calls Tick about
 * once a second, while each monster's own RageTimeCount decides when its bonus is due, so monsters
 * that appear at different times can grow at different times.
 */
namespace Orvix;

/// <summary>Every three seconds that a monster lives, it gets stronger and faster.</summary>
public class DifficultyRage : DifficultyAffix, IUpdate
{
    private const float Step = 1f;
    private const float Interval = 3f;

    private float count;

    public override void SkillEffect()
    {
        base.SkillEffect();
        GameDriver.I.RegUpdate(this, true);
        count = 0f;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        GameDriver.I.RegUpdate(this, false);
    }

    public void OnUpdate(float deltaTime)
    {
        count += deltaTime;
        if (count < Step)
            return;

        foreach (ActorObj obj in MapSceneManager.CurMap.ActorObjs)
        {
            if (!obj.IsDead && obj.Actor.IsMonster())
                Tick(obj.Actor);
        }

        count = 0f;
    }

    private void Tick(Actor monster)
    {
        ActorData numbers = monster.ActorData;
        numbers.RageTimeCount += Step;
        if (numbers.RageTimeCount < Interval)
            return;

        // Reached on every third tick of a monster; V1 = 10 adds 0.1 each time, with no cap
        // applied here.
        numbers.DamageAddScale += data.V1 / 100f;
        numbers.MoveSpeedAddScale += data.V2 / 100f;
        monster.UpDateSpeed();
        numbers.AtkSpeedAddScale += data.V3 / 100f;
        numbers.RageTimeCount = 0f;
    }
}
