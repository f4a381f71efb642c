/*
 * Builds the machine of a boss that stays at one height, and the movement actions that carry it
 * between the left and right lanes. A Gardening skill goes through moveToLeft before its wind-up,
 * while a persistent skill replaces the normal release with skill_persistent, where MakeAttack
 * moves and fires until the time is up. The actions and transitions talk through flags:
 * MoveLeftDown and HasCalPos in state data, and ActorPersistentSkill on the boss. Each flag has to
 * be cleared after use, or the next skill would start from a stale one.
 */
namespace Orvix;

// The boss that keeps to one height and sweeps the map from wall to wall.
public static partial class AIExt
{
    private const float RushToEdgeSpeed = 25f;

    public static StateMachine PrincessVivineAI(Boss boss)
    {
        BossFight fight = new(boss);
        StateMachine sm = fight.Machine;
        // Sets FixedYValue, which the walks between the lanes use as their destination height.
        FixHeight(boss);
        fight.Begin(BossState.StateOne);

        fight.AddHunt();
        sm["findingTarget"].AsDefault(true);
        sm["chasing"].OnRunOut(fight.Halt);
        // Dropping the target makes the following release cross the map instead of following an
        // enemy. Clearing MoveLeftDown keeps the next visit from ending before the boss has
        // walked.
        sm.NewState("moveToLeft").Run(MoveToMapLeft(boss)).OnRunOut(() =>
        {
            fight.Target = null;
            sm["moveToLeft"].SetData(AI.ActorState.MoveLeftDown, false);
        });
        fight.AddFront().OnRunIn(_ =>
        {
            if (CsvManager.Instance.GetCsvNPCSkillInfo(fight.Ready.ID) == null)
                Log.Info($"skillinfo == null  id = {fight.Ready.ID}");
            fight.PlayFrontMarkingPersistent();
        });
        fight.AddRelease().Run(fight.SweepingChaser());
        // The random direction decides the first wall, unless the boss already stands at one,
        // where TurnAtWalls overrides it.
        sm.NewState("skill_persistent")
            .OnRunIn(_ => boss.CurSkillMoveDir = fight.Ready.SR.NextBool() ? -Vector2.UnitX : Vector2.UnitX)
            .Run(MakeAttack(boss, boss.FireSkill));
        // HasCalPos lives in the data of the skill state, where the release walk sets it. Clearing
        // it here, not between repeated shots, keeps one destination for the whole release.
        fight.AddBack().OnRunOut(() =>
        {
            fight.Advance();
            sm["skill"].SetData(AI.ActorState.HasCalPos, false);
        });

        sm.Go("chasing", "skillfront").WaitSecEndCheck(boss.GetChaseTime(), () => fight.Ready is not Orvix.Gardening);
        sm.Go("chasing", "moveToLeft").WaitSecEndCheck(boss.GetChaseTime(), () => fight.Ready is Orvix.Gardening);
        sm.Go("moveToLeft", "skillfront").When(state => state.GetData<bool>(AI.ActorState.MoveLeftDown));
        sm.Go("skillfront", "skill").When(_ => fight.Ready.IsSkillFrontDone && !boss.ActorPersistentSkill);
        sm.Go("skillfront", "skill_persistent").When(_ => !boss.ActorFrontSkill && boss.ActorPersistentSkill);
        sm.Go("skill_persistent", "skillback").When(_ => !boss.ActorPersistentSkill);
        sm.Go("skill", "skillback").When(_ => fight.Ready.IsSkillReleaseDone && boss.CurSkillLeftCount <= 0);
        // Stays in the release while shots are left; the line above takes over once the count is
        // zero or less.
        sm.Go("skill", "skill").When(_ => boss.CurSkillLeftCount > 0 && fight.Ready.IsSkillReleaseDone);
        sm.Go("skillback", "findingTarget").When(_ => fight.Ready.IsSkillBackDone);
        fight.AddPhaseChange();
        return sm;
    }

    /// <summary>Rushes toward the world's origin until the left lane is reached.</summary>
    public static Action<State, float> MoveToMapLeft(Boss a)
    {
        float minX = Lanes().Left;
        return (state, _) =>
        {
            // The walk is ended by the lane test on X below, not by arrival at the origin.
            EventHub.I.NotifyActorAIMove(a, 0f, 0f, RushToEdgeSpeed);
            NotifyActorAIKeepMoving(a, true);
            if (a.ActorData.TransPos.X <= minX)
                state.SetData(AI.ActorState.MoveLeftDown, true);
        };
    }

    /// <summary>Walks at the target; with none, crosses the map once.</summary>
    public static Action<State, float> PrincessVivineReleaseSkillMakeChasing(Boss actor, Func<int> getSkillID, Func<Actor> getTarget)
    {
        (float minX, float maxX) = Lanes();
        // Kept between runs: if the target disappears after a crossing was already chosen, the
        // boss goes on to the last position stored here.
        Vector2 pos = Vector2.Zero;
        return (state, _) =>
        {
            ActorData data = actor.ActorData;
            if (getTarget()?.ActorData is { } target)
            {
                pos = target.Pos;
            }
            else if (!state.GetData<bool>(AI.ActorState.HasCalPos))
            {
                // With lanes at 2 and 18, a boss at X = 2 heads for 18, and one at X = 10 heads
                // for 2.
                pos = new Vector2(data.TransPos.X <= minX ? maxX : minX, data.FixedYValue);
                state.SetData(AI.ActorState.HasCalPos, true);
            }

            // The table holds hundredths, so 250 means a speed of 2.5.
            float speed = actor.ReadyFireSkill is Orvix.Gardening
                ? actor.ReadyFireSkill.Csv.skill_move_speed2 / 100f
                : data.CurMoveSpeed;
            EventHub.I.NotifyActorAIMove(actor, pos.X, pos.Y, speed);
            NotifyActorAIKeepMoving(actor, CanMoveInRelease(getSkillID()));
        };
    }

    /// <summary>Runs a persistent skill: from wall to wall, firing at the skill's interval until its time is up.</summary>
    public static Action<State, float> MakeAttack(Boss a, Action ac)
    {
        (float minX, float maxX) = Lanes();
        // These captured values outlive a single visit to the state, which is why the end of the
        // skill resets them by hand.
        float sinceFiring = 0f;
        float sinceStart = 0f;
        Vector2 desPos = Vector2.Zero;
        return (_, elapsed) =>
        {
            sinceFiring += elapsed;
            sinceStart += elapsed;
            if (!a.ActorAtkAni)
                EventHub.I.NotifyPlayActorSkillAni(a, a.ReadyFireSkill);

            TurnAtWalls();
            EventHub.I.NotifyActorAIMove(a, desPos.X, desPos.Y, a.CurSkill_moveSpeed);
            NotifyActorAIKeepMoving(a, true);
            if (sinceFiring < a.CurSkillInterVal)
                return;

            // The end is checked only after a shot. With an interval of 1 and a duration of 3.5,
            // shots fall at about 1, 2, 3 and 4, and the fourth ends the skill.
            sinceFiring = 0f;
            ac();
            if (sinceStart <= a.Cur_persistent)
                return;

            // Clearing ActorPersistentSkill lets the machine go on to skillback. A zero desPos
            // means that no wall is chosen, so the next use follows its own starting direction.
            sinceStart = 0f;
            a.ActorAtkAni = false;
            a.ActorPersistentSkill = false;
            desPos = Vector2.Zero;
        };

        // Turns the boss round at either wall. Between the walls it keeps a destination already
        // chosen, and otherwise takes the one that CurSkillMoveDir points to.
        void TurnAtWalls()
        {
            float x = a.ActorData.TransPos.X;
            if (x <= minX)
                a.CurSkillMoveDir = Vector2.UnitX;
            else if (x >= maxX)
                a.CurSkillMoveDir = -Vector2.UnitX;
            else if (!desPos.IsNear(Vector2.Zero))
                return;

            desPos = new Vector2(a.CurSkillMoveDir.IsNear(-Vector2.UnitX) ? minX : maxX, a.ActorData.FixedYValue);
        }
    }
}
