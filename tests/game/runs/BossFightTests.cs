using Orvix.Tools;

namespace Orvix.Tests;

/// <summary>The late bosses as they ship, fought by the bot through the input layer from a save made in code.</summary>
public class BossFightTests
{
    // Far stronger than either fight asks for, so that no dodge or draw decides it.
    private const string Build = """
        brains:
          - { bought: 6, slots: [{ organ: 4001, slots: [16001, 16002] }, { organ: 4001, slots: [17002, 23001] }] }
          - { bought: 6, slots: [{ organ: 4001, slots: [16001, 16002] }, { organ: 4001, slots: [18001, 23002] }] }
        paragon: { AddBasicMaxHP: 100, AddDefence: 50, AddRegenerationPercentHP: 20, AddGlobalDamage: 1500 }
        """;

    // Hard to kill, and unable to hurt anyone.
    private const string Harmless = """
        brains:
          - { bought: 1, slots: [] }
        paragon: { AddBasicMaxHP: 100, AddDefence: 50, AddRegenerationPercentHP: 20 }
        """;

    private static BGMPlayer Music => Scenes.FindFirst<BGMPlayer>();

    /// <summary>The lift runs from the garden straight to the trial's area, whatever floors lie between.</summary>
    private static (HeadlessGame Game, Bot Bot) Enter(int trial, string build = Build)
    {
        var game = new HeadlessGame(new GameSetup { Seed = 1 }.Row("Area.csv", 2, $"next_area={trial / 100}"));
        var bot = new Bot(game, new BotOptions());
        bot.EnterPreparedSlot(trial, BuildFile.Parse(build));
        return (game, bot);
    }

    [Theory]
    [InlineData(401, "foundry.mp3 nightshift.mp3")]
    [InlineData(406, "duchess.mp3")]
    [InlineData(501, "core.mp3 reactor.mp3")]
    [InlineData(506, "curator.mp3")]
    public void Each_late_area_has_its_own_battle_music_and_its_boss_his_own(int trial, string music)
    {
        (HeadlessGame game, _) = Enter(trial);
        using (game)
        {
            game.Embark(trial);
            if (trial % 100 != 6)
                game.TakeElevator(0);
            game.BeginLevel();
            // An area's battle music is either of its pieces.
            game.RunUntil(() => music.Split(' ').Contains(Music.CurBgm?.res), seconds: 20, music);
            Assert.Contains(Music.CurBgm.res, music.Split(' '));
        }
    }

    // The Duchess's health is held at her lock until she plugs in her beams, the Curator's until he turns faster,
    // so a death means the fight went through both phases.
    [Theory]
    [InlineData(406)]
    [InlineData(506)]
    public void A_strong_build_beats_the_boss_past_its_lock_and_wins_the_trial(int trial)
    {
        (HeadlessGame game, Bot bot) = Enter(trial);
        using (game)
        {
            RunReport report = bot.Play(trial);

            Assert.True(report.Won, report.ToString());
            Assert.True(GameData.instance.CheckTrialCompleted(trial));
        }
    }
    [Fact]
    public void The_art_asked_for_in_advance_waits_on_a_boss_map_until_the_player_is_back_at_the_base()
    {
        (HeadlessGame game, _) = Enter(406);
        using (game)
        {
            Assert.False(Art.AheadHeld);
            game.Embark(406);
            Assert.True(Art.AheadHeld);

            game.PlayLevel();
            game.LeaveResult();
            Assert.IsType<BaseScene>(HeadlessGame.CurrentMap);
            Assert.False(Art.AheadHeld);
        }
    }

    // A fight that cannot be won ends in a loss from the menu, as a player would end it, before the watchdog calls it a stall.
    [Fact]
    public void A_bot_that_cannot_hurt_the_boss_gives_the_trial_up_alive()
    {
        (HeadlessGame game, Bot bot) = Enter(206, Harmless);
        using (game)
        {
            RunReport report = bot.Play(206);

            Assert.False(report.Won, report.ToString());
            Assert.True(report.LowestHealth > 0f, report.ToString());
            Assert.False(GameData.instance.CheckTrialCompleted(206));
        }
    }

    // A card on the Curator's drawers tells which fallen exhibit's organs it carries.
    [Fact]
    public void The_Curator_shows_the_card_of_each_exhibit_that_fell_and_only_those()
    {
        (HeadlessGame game, _) = Enter(506);
        using (game)
        {
            game.Embark(506);
            game.BeginLevel();
            game.RunUntil(() => Carpet.IsAllInstancesOccupied, seconds: 120, "three exhibits on display");
            OmniscientPart[] cards = [.. Scenes.Roots.SelectMany(root => root.GetAllInChildren<OmniscientPart>())];
            Assert.Equal([2050501, 2050502, 2050503, 2050504], cards.Select(card => card.checkActorId).Order());
            Assert.All(cards, card => Assert.Equal(0f, card.spriteRenderer.Color.A));

            Actor fallen = HeadlessGame.Battle.ActorAll.First(actor => actor.Csv.id is >= 2050501 and <= 2050504);
            ActorManager.I.ActorDie(fallen, Player.I, null!, ActorRemoveType.Die, interceptCheck: false);
            game.Run(0.5f);
            Assert.All(cards, card => Assert.Equal(card.checkActorId == fallen.Csv.id ? 1f : 0f, card.spriteRenderer.Color.A));
        }
    }

    // Without this the change of phase parses the second look's controller, and each summon makes its first objects,
    // in the middle of the fight.
    [Fact]
    public void A_boss_level_makes_the_bosss_phase_two_look_and_the_objects_of_its_summons_and_decodes_its_sounds_ahead()
    {
        (HeadlessGame game, _) = Enter(406);
        using (game)
        {
            game.Embark(406);
            var level = (BossLevel)game.BeginLevel();
            CsvActor boss = CsvManager.Instance.GetCsvActor(level.BossId);
            Assert.Equal(BossState.StateOne, level.Boss?.CurStgate ?? BossState.StateOne);

            string phaseTwo = AssetManager.GetBossMachinePath(boss.animator_folder + "_p2/p2");
            Assert.True(AssetManager.Instance.RefCountOf(phaseTwo) > 0, phaseTwo);
            string[] sounds =
            [
                .. from phase in (string[])["_p1/p1", "_p2/p2"]
                   from clip in AssetManager.LoadBossAnimatorController(boss.animator_folder + phase).Clips
                   from call in clip.Events
                   where call.Method == "PlaySE"
                   select call.Argument,
            ];
            Assert.NotEmpty(sounds);
            Assert.All(sounds, sound => Assert.True(AssetManager.Instance.RefCountOf(AssetManager.GetSoundEffectPath(sound)) > 0, sound));

            int[] summons = [.. boss.skills.Concat(boss.p2_skills ?? []).Concat(boss.backup_skills ?? [])
                .SelectMany(id => CsvManager.Instance.GetCsvBossSkill(id)?.summon_id ?? [])];
            Assert.NotEmpty(summons);
            foreach (int id in summons)
            {
                string template = CsvManager.Instance.GetCsvGameEntity(CsvManager.Instance.GetCsvActor(id).entity_id).prefabs_name;
                Assert.True(GroupObjectPool<ActorObj>.I.CountInactive(template) > 0, template);
            }
        }
    }
}
