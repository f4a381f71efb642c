/*
 * Plays the start of a challenge, then sets out its dangers by hand in the same level. Traps and
 * the death ring are raised through EventHub, not by waiting for the level to bring them. Each
 * stage is snapped at timed moments.
 */
namespace Orvix.Tools;

/// <summary>The Proving Floor in a challenge: its crowd, the five traps and the death ring.</summary>
internal sealed class HazardsShot : Shot
{
    public override void Take(HeadlessGame game, Studio studio)
    {
        game.EnterNewSlot().AddTicket(1);
        game.EnterBase();
        game.EmbarkOnChallenge();
        studio.Snap("proving-arrival");

        game.BeginLevel();
        Player.I.ActorData.BasicHP = 5000;
        studio.Snap("proving-fight", settleSeconds: 2.5f);

        Vector2 middle = HeadlessGame.Battle.MapCanMove.Center;
        game.StandAt(middle);
        var source = new FakeTrapSkill();
        foreach ((int index, TrapEnum kind) in Enum.GetValues<TrapEnum>().Index())
        {
            EventHub.I.NotifyAddTrap(kind.ToString(), kind, 1, source);
            // The last trap in the list is taken to be the one just added. Five kinds stand at x
            // -11, -5.5, 0, 5.5 and 11 from the middle, alternately below and above it.
            HeadlessGame.CurrentMap.Traps[^1].SetPos(middle + new Vector2(index * 5.5f - 11f, index % 2 == 0 ? -3.5f : 3.5f));
        }

        studio.Snap("traps-arming", settleSeconds: 0.7f);
        studio.Snap("traps", settleSeconds: 0.8f);
        // Ended by hand so that the moment is known and the next picture can be timed from it.
        HeadlessGame.CurrentMap.Traps.Find(trap => trap is FreezingTraps)!.DurationEnd();
        studio.Snap("traps-going-off", settleSeconds: 0.42f);

        HeadlessGame.CurrentMap.ClearTraps();
        game.StandAt(middle + new Vector2(3f, 5f));
        EventHub.I.NotifyAddDeathRing();
        studio.Snap("death-ring-warning", settleSeconds: 0.9f);
        studio.Snap("death-ring", settleSeconds: 1.2f);
    }
}
