/*
 * Tests music and sound effects, from the choice of a track down to the samples that reach the
 * audio device. Most tests boot through Start, whose four tracks are all copies of the explosion
 * effect, so EffectLength measures a track as well as an effect and a few lengths of game time
 * show what follows. Effects are judged by the number of active voices in the pool or by the clips
 * that Heard finds. The map tests use the game's own audio table in a local game, while the organ
 * tests build an Arena.
 */
using System.Runtime.InteropServices;
using SDL;

namespace Orvix.Tests;

public sealed class SoundTests : IDisposable
{
    private const string Effect = "explosion.mp3";

    private HeadlessGame m_Game;

    private static SoundManager Sound => SoundManager.Instance;

    private static BGMPlayer Music => Scenes.FindFirst<BGMPlayer>();

    /// <summary>
    /// Counts the voices now taken from the pool; countAll also includes those that have been given
    /// back.
    /// </summary>
    private static int Voices => SoundEffectPlayer.Pool.I.countActive;

    private static float EffectLength => AssetManager.LoadSoundEffectSync(Effect).Length;

    /// <summary>
    /// Tests that make a local game leave the field null.
    /// </summary>
    public void Dispose() => m_Game?.Dispose();

    [Fact]
    public void Tracks_of_a_kind_follow_each_other_in_turn_until_another_kind_cuts_in()
    {
        Start();
        Sound.PlayBattleBgm();
        int first = Music.CurBgm.id;
        m_Game.Run(EffectLength / 2);
        Sound.PlayBattleBgm();
        m_Game.Run(EffectLength);
        // The battle rows have ids 1 and 2, so 3 - first is the other one. After one and a half
        // lengths the first track has ended and the second is halfway through.
        Assert.Equal(3 - first, Music.CurBgm.id);

        Sound.PlayNamedMusic("boss");
        m_Game.Run(EffectLength * 2.5f);
        // Two and a half lengths later the track is still row 3: it repeats, and row 4, of the
        // same type but another name, does not get a turn.
        Assert.Equal((3, true), (Music.CurBgm.id, Music.AudioSource.IsPlaying));

        Sound.StopBattleBgm();
        // Stopping battle music leaves the boss track alone because it is of another type. StopBgm
        // ends any type, and the two lengths after it show that no next track starts.
        Assert.NotNull(Music.CurBgm);
        Sound.StopBgm();
        m_Game.Run(EffectLength * 2);
        Assert.Equal((null, false), (Music.CurBgm, Music.AudioSource.IsPlaying));
    }

    [Theory]
    [InlineData("escape", null)]
    [InlineData("range", null)]
    [InlineData("start room", "spore")]
    [InlineData("battle", "cold")]
    public void Every_map_that_is_fought_on_plays_battle_music_its_areas_own_in_a_trial(string map, string? area)
    {
        using var game = new HeadlessGame();
        if (map == "escape")
        {
            game.Get<SaveDataManager>().CreateNewSaveData(0, skip: false, expert: false);
            game.Continue();
            Assert.IsType<TutorialEscapeScene>(HeadlessGame.CurrentMap);
        }
        else if (map == "range")
        {
            game.EnterNewSlot().FacilityLevelDic[FacilityType.RangeNormal] = 1;
            game.EnterBase();
            BaseScene home = HeadlessGame.Home;
            game.Approach(FacilityType.RangeNormal);
            game.Use();
            game.Arrive(home);
            Assert.IsType<RangeScene>(HeadlessGame.CurrentMap);
        }
        else
        {
            game.EnterBase();
            // Trial 201 is judged in its start room. Trial 301 is judged one elevator ride
            // further, on a battle map.
            game.Embark(map == "battle" ? 301 : 201);
            if (map == "battle")
                game.TakeElevator(0);
        }

        game.Step();
        Assert.Equal((AudioType.BattleBgm, true), (Music.CurBgm?.type, Music.AudioSource.IsPlaying));
        // The two maps outside a trial have no area, so for them the type of the track is all that
        // counts.
        if (area != null)
            Assert.Equal(area, Music.CurBgm.name);
    }

    [Fact]
    public void The_areas_battle_music_is_loaded_on_the_ride_from_the_base_and_the_start_room_plays_one_of_it()
    {
        using var game = new HeadlessGame();
        game.EnterBase();
        BaseScene home = HeadlessGame.Home;
        // The paths come from the game's own table, so the two-element lists below also fix the
        // number of "spore" battle tracks at two.
        string[] tracks =
        [
            .. CsvManager.Instance.CsvAudioDic.Values.Where(row => row.type == AudioType.BattleBgm && row.name == "spore")
                .Select(row => AssetManager.GetMusicPath(row.res)),
        ];
        int[] Loads() => [.. tracks.Select(AssetManager.Instance.RefCountOf)];
        int[] before = Loads();
        int[] onTheRide = [];

        game.StandAt(home.BaseElevator.GetPlayerPosition());
        game.Use();
        game.WaitFor<UITrialSelection>();
        home.EnterTrial(201);
        game.RunUntil(() =>
        {
            // Overwritten at each check while the base is still the current map, so what remains
            // is the last count before the scene changed. Loading after the change would leave
            // zeros here.
            if (HeadlessGame.CurrentMap == home)
                onTheRide = Loads();
            return HeadlessGame.CurrentMap != home;
        }, seconds: 30, "the load");

        Assert.Equal([0, 0], before);
        Assert.Equal([1, 1], onTheRide);
        Assert.Contains(AssetManager.GetMusicPath(Music.CurBgm.res), tracks);
    }

    [Fact]
    public void A_menu_muffles_the_music_and_its_end_restores_it()
    {
        Start();
        m_Game.Get<GameSettingManager>().SetBGMVolume(0.8f);
        Sound.SetBgmVolumeLow();
        m_Game.Run(0.3f);
        // Half of the 0.8 set above. The exact comparison needs the 0.3 s to cover the whole
        // change of volume.
        Assert.Equal(0.4f, Music.AudioSource.Volume);
        Assert.Equal(0.1f, Sound.AudioMixerGroup.GetFloat("frequency"), 1e-5f);

        Sound.SetBgmVolumeRecover();
        m_Game.Run(0.3f);
        Assert.Equal((0.8f, 1f), (Music.AudioSource.Volume, Sound.AudioMixerGroup.GetFloat("frequency")));
    }

    [Fact]
    public void The_first_limited_play_fixes_how_many_may_overlap_and_the_pool_caps_them_all()
    {
        Start();
        Sound.PlaySEWithCountLimited(Effect, countMax: 2);
        // The first call has fixed the limit at 2, so these five add one voice between them,
        // although they ask for 5.
        FC.For(5, _ => Sound.PlaySEWithCountLimited(Effect, countMax: 5));
        Assert.Equal(2, Voices);

        m_Game.Run(EffectLength + 0.1f);
        Sound.PlaySEWithCountLimited(Effect);
        Assert.Equal(1, Voices);

        // With the voice already sounding, 31 plays are asked for and 25 are heard. PlaySE has no
        // limit per effect, so this is the cap of the pool.
        FC.For(30, _ => Sound.PlaySE(Effect));
        Assert.Equal(25, Voices);
        Sound.StopAllSE();
        Assert.Equal(0, Voices);
    }

    [Fact]
    public void A_voice_taken_again_plays_its_whole_length_and_comes_back_as_a_new_one_would()
    {
        Start();
        int made = SoundEffectPlayer.Pool.I.countAll;
        Sound.PlaySE(Effect, freezeEnable: false);
        GameDriver.I.SetTimeFreeze(true);
        m_Game.Run(EffectLength + 0.1f);
        GameDriver.I.SetTimeFreeze(false);
        Assert.Equal(0, Voices);

        // The same voice again: its time, its end, its end watch and whether it pauses are the new play's.
        Sound.PlaySE(Effect, freezeEnable: true);
        GameDriver.I.SetTimeFreeze(true);
        m_Game.Run(EffectLength + 0.1f);
        // Two plays have made just one new voice, so the second reused the first. It is still
        // active because the freeze held it for longer than its length.
        Assert.Equal((made + 1, 1), (SoundEffectPlayer.Pool.I.countAll, Voices));
        GameDriver.I.SetTimeFreeze(false);
        m_Game.Run(EffectLength / 2);
        // Time left over from the first play would have ended the voice by now.
        Assert.Equal(1, Voices);
        m_Game.Run(EffectLength / 2 + 0.1f);
        Assert.Equal(0, Voices);
    }

    [Fact]
    public void Only_effects_that_pause_with_the_game_outlast_a_freeze()
    {
        Start();
        Sound.PlaySE(Effect, freezeEnable: true);
        Sound.PlaySE(Effect, freezeEnable: false);
        GameDriver.I.SetTimeFreeze(true);
        m_Game.Run(EffectLength + 0.1f);
        Assert.Equal(1, Voices);

        GameDriver.I.SetTimeFreeze(false);
        // The paused effect was frozen before it had played at all, so it needs its full length
        // here.
        m_Game.Run(EffectLength + 0.1f);
        Assert.Equal(0, Voices);
    }

    [Fact]
    public void Only_the_sounding_organs_nearest_to_the_brain_are_heard_and_a_weightier_parent_speaks_for_them()
    {
        SkillNode[] organs = StartWithSoundingOrgans();

        // Both organs are triggered, but the fourth lies too deep, which leaves the second organ's
        // own sound. Organ 901 has a weight too but no sound, so it does not replace it.
        Assert.Equal(["hurt.mp3"], Heard(() => Array.ForEach(organs, organ => EventHub.I.NotifySkillNodeTrigger(organ, null))));
        // Changes the loaded table row in place, so the running game sees it at once. With weight
        // 6 against 5, the parent's sound is heard instead of the second organ's.
        CsvSkillNodeEffect parent = CsvManager.Instance.GetCsvSkillNodeEffect(901);
        (parent.trigger_sound, parent.sound_weight) = (Effect, 6);
        Assert.Equal([Effect], Heard(() => Array.ForEach(organs, organ => EventHub.I.NotifySkillNodeTrigger(organ, null))));
    }

    [Fact]
    public void A_hit_on_several_is_heard_from_the_nearest_organs_and_a_hit_on_one_from_the_others()
    {
        SkillNode[] organs = StartWithSoundingOrgans();
        SkillNode nearest = Array.Find(organs, organ => organ.Csv.basic_id == 902), deeper = Array.Find(organs, organ => organ != nearest);
        var arena = (Arena)m_Game;
        // The arena was made with start: false, so the level has to be started before a target can
        // be spawned.
        arena.StartLevel();
        ActorObj target = Arena.ObjectOf(arena.Spawn(Arena.Dummy, 3, 0));

        // The two kinds of hit complement each other: the nearest organ is heard when several are
        // hit, the deeper one when a single target is. The events are raised directly, so a sound
        // can come from nothing but the notification.
        Assert.Equal(
            ("enemyhurt.mp3", "", "", "enemyhurt.mp3"),
            (HeardFromSeveral(nearest), HeardFromSeveral(deeper), HeardFromOne(nearest), HeardFromOne(deeper)));
        arena.Kill(target.Actor);
        Assert.Equal("enemydeath.mp3", HeardFromSeveral(nearest));

        string HeardFromSeveral(SkillNode organ) =>
            string.Join(' ', Heard(() => EventHub.I.NotifyOnMeleeHitActors(organ, Player.I, [target], [0f])));

        string HeardFromOne(SkillNode organ) =>
            string.Join(' ', Heard(() => EventHub.I.NotifyOnRaySkillHitActor(organ, Player.I, target)));
    }

    /// <summary>A chain under the brain whose second organ sounds, and whose fourth sounds but lies too deep to be heard.</summary>
    private SkillNode[] StartWithSoundingOrgans()
    {
        // The basic_id links an organ to its effect row: 1700100 goes to 902 and so to hurt.mp3.
        // No effect row is given for 903, which leaves the third organ of the chain silent.
        GameSetup setup = new GameSetup()
            .Rows("SkillNode/SkillNode.csv", "id,basic_id", "4001,901", "1700100,902", "200100,903", "17001,904")
            .Table("SkillNode/SkillNodeEffect.csv", "id,trigger_sound,sound_weight", "901,,5", "902,hurt.mp3,5", "904,heal.mp3,0");
        m_Game = new Arena(setup, organs: [4001, 1700100, 200100, 17001], start: false);
        m_Game.Step();
        return [.. GameData.instance.AllSkillNodes.Where(organ => organ.Csv.basic_id is 902 or 904)];
    }

    /// <summary>
    /// Old voices are stopped first so that their clips are not counted. The sources are read
    /// without a step in between, before a new voice could end, and sources without a clip drop
    /// out.
    /// </summary>
    private static string[] Heard(Action sounding)
    {
        Sound.StopAllSE();
        sounding();
        return [.. Sound.SoundEffectTrans.GetAllInChildren<AudioSource>().Select(source => source.Clip?.Name).OfType<string>()];
    }

    [Fact]
    public void An_effect_a_track_and_the_track_after_it_each_reach_the_audio_device()
    {
        using var folder = new TemporaryFolder();
        // The hints have to be set before the device is opened. They make SDL write its output to
        // a file, as floats that can be read back directly.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, folder["output.raw"]);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_FORMAT, "F32");
        using AudioOutput device = AudioOutput.TryOpen();
        Start(device);

        Assert.Equal(0, PeakAfter(() => { }));
        Assert.InRange(PeakAfter(() => Sound.PlaySE(Effect)), 0.02f, 1f);
        Assert.InRange(PeakAfter(Sound.PlayBattleBgm), 0.02f, 1f);
        // The track has run out on the device during the last window, but the game has moved by
        // just a step and has not started the next. Running the game for a length then does so,
        // and that track must be heard too.
        Assert.Equal(0, PeakAfter(() => { }));
        Assert.InRange(PeakAfter(() => m_Game.Run(EffectLength + 0.1f)), 0.02f, 1f);

        // The device runs in real time, while the game's time stands still between steps.
        float PeakAfter(Action action)
        {
            // 48000 frames a second, two channels, four bytes a sample: 384000 bytes.
            const int BytesPerSecond = 48000 * 2 * sizeof(float);
            using var output = new FileStream(folder["output.raw"], FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // A stereo frame is 8 bytes, so clearing the low three bits starts on a whole frame;
            // from the middle of a sample the floats would be nonsense. The position is taken
            // before the action so that the start of the sound is inside the window.
            output.Position = output.Length & ~7;
            // 0.3 s more than the effect leaves room for the delay before the device plays it.
            byte[] bytes = new byte[(int)((EffectLength + 0.3f) * BytesPerSecond) & ~7];
            action();
            m_Game.Step();
            // Only the device's own thread, which keeps real time, writes the output: no step or event of the game can bound it.
            Assert.True(SpinWait.SpinUntil(() => output.Length - output.Position >= bytes.Length, TimeSpan.FromSeconds(60)));
            output.ReadExactly(bytes);
            return MemoryMarshal.Cast<byte, float>(bytes).ToArray().Max();
        }
    }

    /// <summary>Every track is the one short effect, so that a chain is soon heard to move on.</summary>
    private void Start(AudioOutput device = null)
    {
        GameSetup setup = new GameSetup { Arguments = Workbench.Arguments, AudioOutput = device }
            .Table(
                "Audio.csv",
                "id,type,res,name",
                "1,BattleBgm,a.mp3,culture",
                "2,BattleBgm,b.mp3,spore",
                "3,Special,c.mp3,boss",
                "4,Special,d.mp3,other");
        // The table names .mp3 files while the content holds .ogg. The copies must be in place
        // before the game boots.
        foreach (char track in "abcd")
            setup.Content.Put($"Assets/Sound/Music/{track}.ogg", setup.Content.Read("Assets/Sound/SE/explosion.ogg"));

        m_Game = Workbench.Start(setup);
    }
}
