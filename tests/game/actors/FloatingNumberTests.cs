namespace Orvix.Tests.Actors;

public class FloatingNumberTests
{
    private static readonly DamageCalOutputData[] NoHits = [];

    /// <summary>A number seen in one frame: which pooled object shows it, in which style, and how.</summary>
    private readonly record struct Seen(HpFlyEffect Number, string Style, string Text, Vector2 Place, Vector2 Scale, Color Color);

    /// <summary>
    /// Each frame, every number shown stands where its curves put it after the frames that ran since it was shown, and goes
    /// back to its pool in the frame its curves end; a frozen frame moves none, and a clear ends them all.
    /// </summary>
    [Fact]
    public void Numbers_follow_their_curves_frame_by_frame_pause_while_frozen_and_all_land_at_a_clear()
    {
        using var arena = new Arena();
        Actor dummy = arena.Spawn(Arena.Dummy, 3, 0);
        arena.Run(0.5f);
        Dictionary<HpFlyEffect, float> flown = [];
        (int shown, int landed, int cleared) = (0, 0, 0);

        // Two targets hit in one frame, normal and critical, then again mid-flight; a pause, and a clear at the end.
        Dictionary<int, DamageCalOutputData[]> hits = new()
        {
            [0] = [Hit(arena.Player, 12, false), Hit(dummy, 7, false), Hit(dummy, 40, true)],
            [9] = [Hit(dummy, 3, false), Hit(arena.Player, 5, true)],
        };
        for (int frame = 0; frame < 70; frame++)
        {
            foreach (DamageCalOutputData hit in hits.GetValueOrDefault(frame, NoHits))
                EventHub.I.NotifyOnAfterExecuteDamage(Skill.EmptySkill, hit);
            if (frame is 20 or 24)
                GameDriver.I.SetTimeFreeze(frame == 20);

            List<Seen> before = Showing();
            bool frozen = GameDriver.I.TimeFreeze;
            if (frame == 62)
                EventHub.I.NotifyOnClearBattleEffect();
            arena.Step();
            List<Seen> after = Showing();

            foreach (Seen seen in before)
            {
                HpFlyEffectUnit unit = UnitOf(seen.Number);
                float time = frozen ? flown[seen.Number] : flown[seen.Number] + Time.Delta;
                if (frame == 62 || time >= unit.Duration)
                {
                    Assert.DoesNotContain(after, still => still.Number == seen.Number);
                    (landed, cleared) = frame == 62 ? (landed, cleared + 1) : (landed + 1, cleared);
                    flown.Remove(seen.Number);
                    continue;
                }

                Assert.Equal(Expected(unit, seen, time), Assert.Single(after, still => still.Number == seen.Number));
                flown[seen.Number] = time;
            }

            foreach (Seen seen in after.Where(seen => !flown.ContainsKey(seen.Number)))
            {
                Assert.Equal(Expected(UnitOf(seen.Number), seen, 0f), seen);
                flown[seen.Number] = 0f;
                shown++;
            }
        }

        Assert.Equal((5, 4, 1), (shown, landed, cleared));
        Assert.Equal(0, HpFlyEffectUnit.Flights.Span);

        static DamageCalOutputData Hit(Actor target, int damage, bool crit) => new() { target = target, damage = damage, crit = crit };
    }

    /// <summary>Numbers shown after some have landed take the objects that landed last first, as the pool gives them back.</summary>
    [Fact]
    public void Numbers_that_land_in_one_frame_go_back_in_the_order_they_were_shown()
    {
        using var arena = new Arena();
        Actor dummy = arena.Spawn(Arena.Dummy, 3, 0);
        arena.Run(0.5f);
        EventHub.I.NotifyOnAfterExecuteDamage(Skill.EmptySkill, new DamageCalOutputData { target = arena.Player, damage = 4 });
        EventHub.I.NotifyOnAfterExecuteDamage(Skill.EmptySkill, new DamageCalOutputData { target = dummy, damage = 9 });
        arena.Run(0.2f);
        List<HpFlyEffect> first = [.. Showing().Select(seen => seen.Number)];
        Assert.Equal(["4", "9"], Showing().Select(seen => seen.Text));
        arena.Run(1f);
        Assert.Empty(Showing());

        EventHub.I.NotifyOnAfterExecuteDamage(Skill.EmptySkill, new DamageCalOutputData { target = dummy, damage = 6 });
        arena.Run(0.2f);

        // The two landed in the same frame, the player's first; the one that went back last comes out first.
        Assert.Same(first[1], Assert.Single(Showing()).Number);
    }

    [Fact]
    public void A_number_posed_from_outside_in_flight_is_posed_in_full_by_its_next_frame()
    {
        using var arena = new Arena();
        EventHub.I.NotifyOnAfterExecuteDamage(Skill.EmptySkill, new DamageCalOutputData { target = arena.Player, damage = 8 });
        // A quarter of a second into its flight, past its growth and before its fading.
        arena.Run(0.35f);
        HpFlyEffectUnit unit = UnitOf(Assert.Single(Showing()).Number);

        unit.Evaluate(unit.Duration);
        Assert.Equal(0f, unit.textCom.Color.A);
        arena.Step();

        Assert.Equal((1f, 1f), (unit.textCom.Color.A, unit.SceneObject.LocalScale.X));
    }

    private static HpFlyEffectUnit UnitOf(HpFlyEffect number) => number.CurSelectedStyle.Get<HpFlyEffectUnit>();

    private static Seen Expected(HpFlyEffectUnit unit, Seen seen, float time) => seen with
    {
        Place = seen.Place with { Y = unit.positionCurve.Evaluate(time) },
        Scale = new Vector2(unit.scaleCurve.Evaluate(time)),
        Color = seen.Color.WithAlpha(unit.alphaCurve.Evaluate(time)),
    };

    private static List<Seen> Showing()
    {
        List<Seen> seen = [];
        foreach (HpFlyEffect number in Scenes.Find(nameof(HpFlyEffect))!.GetAllInChildren<HpFlyEffect>())
        {
            if (!number.actived)
                continue;

            SceneObject style = number.CurSelectedStyle;
            WorldText text = style.Get<WorldText>();
            seen.Add(new Seen(number, style.Name, text.Text, style.LocalPosition, style.LocalScale, text.Color));
        }

        seen.Sort((a, b) => string.CompareOrdinal(a.Text, b.Text));
        return seen;
    }
}
