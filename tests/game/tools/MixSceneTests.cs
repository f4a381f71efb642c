namespace Orvix.Tests;

public class MixSceneTests
{
    private const float Rate = VoiceMix.SampleRate;

    // The game's own pick, by the seed, falls on one of an area's two pieces and on one of the ten in the escape.
    [Theory]
    [InlineData("escape", 0, "frost")]
    [InlineData("escape", 0, "culture")]
    [InlineData("fight", 101, "culture")]
    [InlineData("fight", 101, "incubator")]
    [InlineData("fight", 301, "frost")]
    [InlineData("fight", 206, "mould")]
    public void A_recording_hears_the_piece_it_names_where_the_game_picks_the_music(string scene, int trial, string piece)
    {
        var setup = new GameSetup();
        MixScene.PlayOnly(setup.Content, piece);
        using var game = new HeadlessGame(setup);
        if (scene == "escape")
            MixScene.ReachEscape(game);
        else
            MixScene.ReachFight(game, trial);
        game.Run(1);

        Assert.Equal(piece + ".mp3", SoundManager.Instance.SceneObject.GetInChildren<BGMPlayer>()!.CurBgm.res);
    }

    [Theory]
    [InlineData("escape", "escape-a escape-b escape-c")]
    [InlineData("fight", "fight-101-a fight-101-b")]
    [InlineData("fight-201", "fight-201-c")]
    [InlineData("fight-201-c", "fight-201-c")]
    [InlineData("areas", "fight-101-a fight-101-b fight-201-c")]
    [InlineData("pieces", "piece-t piece-h piece-a piece-b piece-c piece-m")]
    [InlineData("crowd", "crowd")]
    public void Each_battle_piece_gets_a_scene_of_its_own(string name, string scenes)
    {
        Assert.Equal(scenes.Split(' '), MixScene.Expand(name, Music().Content, 101, [101, 201]));
    }

    [Theory]
    [InlineData("t", "title", 0)]
    [InlineData("h", "base", 0)]
    [InlineData("b", "fight", 101)]
    [InlineData("c", "fight", 201)]
    [InlineData("m", "fight", 206)]
    public void A_piece_is_recorded_where_the_game_plays_it(string piece, string kind, int trial)
    {
        Assert.Equal((kind, trial), MixScene.WhereItPlays(Music().Content, piece));
    }

    // 10 s loud and 10 s 10 dB softer, then the next piece, 10 dB louder still, which must not count.
    [Fact]
    public void A_piece_s_range_is_taken_over_the_piece_alone()
    {
        Vector2[] piece = [.. Tone(0.1f, 10), .. Tone(0.0316f, 10)];
        Vector2[] recording = [.. piece, .. Tone(0.316f, 8)];

        Assert.InRange(PieceRange.InGame(recording, piece.Length), 9.5, 10.5);
    }

    // The gap 40 dB under the piece counts; the next piece's soft opening, 20 dB under, is heard.
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(1.5, 1.5)]
    public void The_near_silence_between_two_pieces_is_timed(double gapSeconds, double quiet)
    {
        Vector2[] piece = Tone(0.1f, 12);
        Vector2[] recording = [.. piece, .. Tone(0.001f, (float)gapSeconds), .. Tone(0.01f, 2), .. Tone(0.1f, 4)];

        Assert.InRange(PieceRange.QuietAtSeam(recording, piece.Length), quiet - 0.15, quiet + 0.15);
    }

    // The device writes 100 frames between two looks at it; a frame covers 735.
    [Fact]
    public void A_frame_waits_until_the_device_has_played_what_the_frames_so_far_cover()
    {
        long written = 0;
        var pace = new DevicePace(() => written += 100, 735) { Lead = 0 };

        pace.Wait();
        pace.Wait();
        pace.Wait();

        Assert.InRange(written, 3 * 735, 3 * 735 + 200);
    }

    // A load that kept the game from stepping for two seconds is not made up for by frames that run without waiting.
    [Fact]
    public void After_falling_a_second_behind_the_device_the_frames_keep_its_pace_again_from_there()
    {
        long written = 0;
        var pace = new DevicePace(() => written += 100, 735) { Lead = 0 };
        pace.Wait();
        written += 2 * 44100;
        long before = written;

        pace.Wait();
        pace.Wait();

        Assert.InRange(written - before, 2 * 735, 2 * 735 + 300);
    }

    // Two pieces for the Culture Hall, one for the Spore Garden, and the Pale Mould's.
    private static GameSetup Music() => new GameSetup().Table("Audio.csv", "id,type,res,name",
        "1,MainMenu,t.mp3,", "2,BaseBgm,h.mp3,", "3,BattleBgm,a.mp3,culture", "4,BattleBgm,b.mp3,culture", "5,BattleBgm,c.mp3,spore",
        "6,Special,m.mp3,mould");

    private static Vector2[] Tone(float amplitude, float seconds) =>
        [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => new Vector2(amplitude * MathF.Sin(2 * MathF.PI * 997 * i / Rate)))];
}
