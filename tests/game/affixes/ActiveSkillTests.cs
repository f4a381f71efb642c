/*
 * Plugs active-skill genes into an arena and checks how their use, cooldown, duration and effects
 * behave. Plug returns the genes in the order of the ids given, so the tests read a modifier's
 * value from index 1. A use is announced through EventHub's NotifyUseActiveSkill, or in the combat
 * screen test by a key press. Time then moves on by Run or Step, and the result is read from the
 * skill, the player's data or the buffs. NextMap swaps the player, so what outlives a map can be
 * seen too.
 */
using static Orvix.Tests.MapChange;

namespace Orvix.Tests;

public class ActiveSkillTests
{
    /// <summary>
    /// Dash and Ghost are the skills themselves; the other ids are plugged beside them as
    /// modifiers.
    /// </summary>
    private const int Dash = 50505, RunningStart = 15010, SecondLeap = 25000, Ghost = 50515, Flicker = 15110, LongLegs = 15020;

    [Fact]
    public void ASpeedBonusStillRunningAsTheMapIsLeftIsNotTakenFromTheNextPlayer()
    {
        using var arena = new Arena();
        Gene start = Plug(arena, Dash, RunningStart)[1];
        // The gene holds a percentage while GeneMoveSpeedAddScale is a fraction, so a value of 30
        // is expected as 0.3.
        float bonus = start.GetEffectValue() / 100f;

        EventHub.I.NotifyUseActiveSkill(arena.Player.CurActiveSkill);
        arena.Run(0.4f);
        Assert.Equal(bonus, arena.Player.ActorData.GeneMoveSpeedAddScale);

        // The map changes 0.4 into the bonus, before it has run out. The further 2 give a late
        // expiry time to fire; if it took the bonus from the new player, the scale would end below
        // 0.
        Player next = NextMap(arena);
        arena.Run(2);
        Assert.Equal(0, next.ActorData.GeneMoveSpeedAddScale);
    }

    [Fact]
    public void AReuseWindowGivesOneSecondDashWithinTheCooldownAndNoMore()
    {
        using var arena = new Arena();
        Plug(arena, Dash, SecondLeap);
        var skill = (DashGeneFuncSkill)arena.Player.CurActiveSkill;
        int uses = 0;
        // Counts the uses the hub announces and not the presses, so a refused press leaves the
        // number as it was.
        EventHub.I.BeforeUseActiveSkill += _ => uses++;
        var seen = new List<(int Uses, float Cooldown)>();
        void Press()
        {
            EventHub.I.NotifyUseActiveSkill(skill);
            seen.Add((uses, skill.CurrentCooldownTime));
        }

        Press();
        // The first press starts a cooldown of 2. Half a second later the second dash is allowed,
        // and the cooldown reads about 1.5. The third press, with no time between, and the fourth
        // at 0.8 must both be refused.
        arena.Run(0.5f);
        Press();
        Press();
        arena.Run(0.3f);
        Press();

        // The second dash leaves the cooldown running; the window is spent, and nothing more is announced.
        Assert.Equal(2, seen[0].Cooldown);
        Assert.Equal([1, 2, 2, 2], seen.Select(press => press.Uses));
        // A second dash that restarted the cooldown would read 2 here; the margin below 1.5 allows
        // for time being advanced in frames.
        Assert.True(seen[1].Cooldown is > 1.4f and < 1.51f, $"{seen[1].Cooldown}");
    }

    [Fact]
    public void ADurationModifierCountsOnceAtTheFirstDashOfEveryMap()
    {
        using var arena = new Arena();
        Gene legs = Plug(arena, Dash, LongLegs)[1];
        // 0.2 is the dash's plain duration; a modifier of 50 would make it 0.3.
        float longer = 0.2f * (1 + legs.GetEffectValue() / 100f);
        var seen = new List<float>();

        for (int map = 0; map < 2; map++)
        {
            // Each level starts with the skill ready.
            if (map > 0)
                arena.StartLevel();

            // The skill is fetched again on each map because NextMap puts another player in place.
            // The duration is read before and after the use: it must start from 0.2 again, and a
            // modifier counted twice would pass the expected length on the second map.
            var dash = (DashGeneFuncSkill)Player.I.CurActiveSkill;
            seen.Add(dash.Duration);
            EventHub.I.NotifyUseActiveSkill(dash);
            seen.Add(dash.Duration);
            MapChange.NextMap(arena);
        }

        Assert.Equal([0.2f, longer, 0.2f, longer], seen);
    }

    [Fact]
    public void ACooldownModifierShortensTheCooldownFromTheFirstUse()
    {
        using var arena = new Arena();
        Gene flicker = Plug(arena, Ghost, Flicker)[1];
        ActiveSkillGeneFuncSkill skill = arena.Player.CurActiveSkill;

        EventHub.I.NotifyUseActiveSkill(skill);

        // 2.5 is the plain cooldown; a modifier of 20 would make it 2. The comparison is to four
        // decimals because the product is a float.
        Assert.Equal(2.5f * (1 - flicker.GetEffectValue() / 100f), skill.CurrentCooldownTime, 4);
    }

    // The action key of the combat screen uses the plugged active skill; with a modifier plugged beside it, the modified one.
    [Theory]
    [InlineData(Dash, 0, "Dash")]
    [InlineData(50515, 0, "Ghost")]
    [InlineData(50525, 0, "enemy DirectFreeze")]
    [InlineData(50525, 25220, "petrified")]
    [InlineData(50535, 0, "treant")]
    [InlineData(50535, 25320, "ImmuneDamage")]
    public void TheActionKeyOfTheCombatScreenUsesTheActiveSkill(int skill, int modifier, string seen)
    {
        using var arena = new Arena();
        // A modifier of 0 in the rows means that the skill is plugged alone.
        Plug(arena, modifier == 0 ? [skill] : [skill, modifier]);
        Actor dummy = arena.Spawn(Arena.Dummy, 1.5f, 0);
        arena.ShowCombatScreen();

        // The press goes through the combat screen shown just above, and the steps after it give
        // the skill time to act before the buffs are read.
        arena.Press(Key.Space);
        arena.Step(3);

        // Gathers the possible outcomes into one string. Buffs of the dummy are prefixed with
        // "enemy", so a freeze that landed on the player would not satisfy "enemy DirectFreeze".
        // Contains lets other buffs be present as well.
        string buffs = string.Join(' ', arena.Player.Buffs.Select(buff => buff.BuffType))
            + string.Concat(dummy.Buffs.Select(buff => $" enemy {buff.BuffType}"))
            + (Treant.Pool.I.countActive > 0 ? " treant" : "")
            + (arena.Player.ActorData.IsPetrifiedState ? " petrified" : "");
        Assert.Contains(seen, buffs);
    }

    // While every plugged gene costs the same, one of the four skills is lent; any use heals 10 of the 100.
    [Fact]
    public void AnEvenSetLendsARandomActiveSkillThatHealsAtEachUseAndIsTakenBackWhenTheCostsDiffer()
    {
        const int Even = 901, Odd = 902;
        using var arena = new Arena(new GameSetup().Rows("Gene.csv", "id,name,slot,value_type,value,unique,func_skill",
            $"{Even},A,1,FixedValue,10,true,GainRandomActiveSkillWhenAllCostSameGeneFuncSkill", $"{Odd},B,2,FixedValue,1,,DefenceGeneFuncSkill"));
        // Even on its own is a set of equal costs, so the skill is lent at once.
        Plug(arena, Even);
        ActiveSkillGeneFuncSkill lent = Assert.IsAssignableFrom<ActiveSkillGeneFuncSkill>(arena.Player.CurActiveSkill);
        // Health is set below its maximum so that the heal has room to show: 50 becomes 60.
        arena.Player.ActorData.HP = 50;

        EventHub.I.NotifyUseActiveSkill(lent);
        Assert.Equal(60, arena.Player.ActorData.HP);

        Plug(arena, Odd);
        Assert.Null(arena.Player.CurActiveSkill);
    }
}
