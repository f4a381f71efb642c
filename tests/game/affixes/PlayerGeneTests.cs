/*
 * Checks what genes do to the player and to summons: values that add up, functions that allow one
 * gene or several, a death averted by summons, and flags handed to new summons. Genes come from
 * rows written by the test and are mostly plugged through MapChange.Plug; one test calls
 * GeneFuncManager directly to get past the save's rules. Results are read from ActorData, by name
 * through Read where a theory covers many numbers.
 */
using System.Reflection;

namespace Orvix.Tests;

/// <summary>
/// Both game hosts are used: Workshop where only numbers are read, Arena where actors have to be
/// spawned.
/// </summary>
public class PlayerGeneTests
{
    private const int First = 901, Second = 902;

    // The player's row has 100 maximum hit points, so a share of it is a share of 100.
    [Theory]
    [InlineData("MaxFixedHPGeneFunc", 25, "MaxHP", 25)]
    [InlineData("MaxHPPrecentAddGeneFuncSkill", 30, "MaxHP", 30)]
    [InlineData("DefenceGeneFuncSkill", 7, "Defence", 7)]
    [InlineData("DodgeGeneFuncSkill", 9, "Dodge", 9)]
    [InlineData("CritGamageGeneFuncSkill", 40, "CritDamageGeneAddScale", 0.4)]
    [InlineData("ExtraFixedDamageGeneFuncSkill", 5, "ExtraBasicDamage", 5)]
    [InlineData("RegenerationPercentHPGeneFuncSkill", 150, "RegenerationPercentHP", 0.015)]
    [InlineData("MoveSpeedGeneFuncSkill", 20, "GeneMoveSpeedAddScale", 0.2)]
    public void EachGeneOfAFunctionAddsItsValueAndItsUnplugTakesExactlyThatBack(string function, int value, string number, double each)
    {
        // Two rows with the same function and value, so the test can tell adding from replacing,
        // and taking back one share from clearing them both.
        using var game = new Workshop(setup => setup.Rows(
            "Gene.csv", "id,name,slot,value_type,value,func_skill", $"{First},A,1,FixedValue,{value},{function}", $"{Second},B,1,FixedValue,{value},{function}"));
        double before = Read(number);

        Gene[] genes = MapChange.Plug(game, First, Second);
        // Shares add and do not compound: with 30 percent of 100 hit points the maximum goes to
        // 160, not 169, then to 130 and back to 100. Four decimals allow for float values read as
        // double.
        Assert.Equal(before + 2 * each, Read(number), 4);
        game.Get<GameDataManager>().UnplugGene(genes[0]);
        Assert.Equal(before + each, Read(number), 4);
        game.Get<GameDataManager>().UnplugGene(genes[1]);
        Assert.Equal(before, Read(number), 4);
    }

    /// <summary>
    /// Here a unique function keeps its first gene and ignores the next, while a stacking one
    /// applies both but keeps one shared record, which any removal clears.
    /// </summary>
    [Fact]
    public void AUniqueFunctionAppliesOnlyItsFirstGeneWhileAStackingOneForgetsAtAnyUnplug()
    {
        // The first row that names a function decides whether it stacks, so these are the only rows.
        using var game = new Workshop(setup => setup.Table(
            "Gene.csv", "id,name,slot,value_type,value,unique,func_skill",
            $"{First},A,1,FixedValue,5,true,DodgeGeneFuncSkill", $"{Second},B,1,FixedValue,7,,DefenceGeneFuncSkill"));
        GeneFuncManager genes = GeneFuncManager.Ins;
        Gene[] dodges = [Gene.CreateGene(First, 1), Gene.CreateGene(First, 2)];
        Gene[] hides = [Gene.CreateGene(Second, 1), Gene.CreateGene(Second, 2)];

        // Applied past the save's own uniqueness rule, as a bad plan file could.
        Array.ForEach([.. dodges, .. hides], gene => genes.RecoverGeneEffect(Player.I, gene));
        // Only the first dodge gene counts, so the result is 5 and not 10, and the second is not
        // marked as effecting.
        Assert.Equal((5, true, false), (Player.I.ActorData.Dodge, dodges[0].IsEffecting, dodges[1].IsEffecting));
        Assert.Equal(14, Player.I.ActorData.Defence);

        genes.RemoveGeneEffect(Player.I, hides[0]);
        GeneFuncSkill stacking = genes.GetGeneFuncSkill(hides[1]);
        // One hide is left with its 7. The shared record no longer names a gene, yet the remaining
        // gene is still marked as effecting.
        Assert.Equal((7, false, null, true), (Player.I.ActorData.Defence, stacking.ExistGeneEffect, stacking.LatestEffectGene, hides[1].IsEffecting));
    }

    // Range 3, two summons needed, 30 of the player's 100 hit points back.
    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void ASacrificeSavesThePlayerOnlyWithEnoughSummonsNearAndTakesThemAll(int near, bool saved)
    {
        using var arena = new Arena(new GameSetup().Rows(
            "Gene.csv", "id,name,slot,value_type,value,value_extra_1,value_extra_2,func_skill",
            $"{First},A,1,FixedValue,300,2,30,GeneSummonRespawn"));
        MapChange.Plug(arena, First);
        // The Summoner set here makes a plain dummy count as the player's summon.
        Actor Summon(float x) => arena.Spawn(Arena.Dummy, x, 0, actor => (actor.Summoner, actor.SummonerSKill) = (arena.Player, Skill.EmptySkill));
        // Three summons stand at 1, 1.5 and 2, all within range 3; the spared one at 6 is outside
        // it. With three near and two needed, the third must die as well.
        Actor[] sacrificed = [.. Enumerable.Range(0, near).Select(i => Summon(1 + i * 0.5f))];
        Actor spared = Summon(6);
        bool die = true;
        int addhp = 0;

        // The interceptor is asked directly, without killing the player. It answers through the
        // two references: die turns false and addhp becomes 30 when the sacrifice works, and both
        // stay as they were when it does not.
        EventHub.I.DlgInterceptDie(arena.Player, ref die, ref addhp);

        Assert.Equal((!saved, saved ? 30 : 0), (die, addhp));
        Assert.All(sacrificed, summon => Assert.Equal(saved, summon.IsDead));
        Assert.False(spared.IsDead);
    }

    // Of the two genes that reach summons, only the one of function 42 acts on an actor that is not the player.
    [Fact]
    public void AGeneThatReachesSummonsGivesEachNewPlayerSummonItsFlagsAndNothingElse()
    {
        const int Ally = 9002;
        using var arena = new Arena(new GameSetup()
            .Rows("Gene.csv", "id,name,slot,value_type,value,effect_summon,func_skill",
                $"{First},A,1,Special,,true,GeneFuncFixedCritDamage", $"{Second},B,1,FixedValue,7,true,DefenceGeneFuncSkill")
            .Rows("Actor.csv", "id,name,entity_id,team,actor_type,max_hp,size,no_collider_player",
                $"{Ally},Ally,{Arena.Dummy},Player,NormalMonster,100,Small,true"));
        Gene[] genes = MapChange.Plug(arena, First, Second);
        // Cleared by hand, so that the marks found at the end can only come from the spawning
        // below.
        Array.ForEach(genes, gene => gene.IsEffecting = false);

        ActorData summon = arena.Spawn(Ally, 2, 0, actor => (actor.Summoner, actor.SummonerSKill) = (arena.Player, Skill.EmptySkill)).ActorData;
        // Same row and team but no summoner, so only the link to the player sets the two allies
        // apart.
        ActorData stranger = arena.Spawn(Ally, -2, 0).ActorData;

        // The defence stays 0 although the second gene gives the player 7; that gene is still
        // marked as effecting.
        Assert.Equal((true, true, 0), (summon.CritProbabilityDouble, summon.NoExtraCriticalDamage, summon.Defence));
        Assert.Equal((false, false), (stranger.CritProbabilityDouble, stranger.NoExtraCriticalDamage));
        Assert.All(genes, gene => Assert.True(gene.IsEffecting));
    }

    /// <summary>
    /// Looks for a public field of this name first and then a property; a name that is neither
    /// makes the test fail with an exception.
    /// </summary>
    private static double Read(string number)
    {
        ActorData data = Player.I.ActorData;
        object value = typeof(ActorData).GetField(number)?.GetValue(data) ?? typeof(ActorData).GetProperty(number)!.GetValue(data)!;
        return Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture);
    }
}
