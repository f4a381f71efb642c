using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using NVorbis;
using static SDL.SDL3;

namespace Orvix.Tools;

/// <summary>
/// One recording of a scene, through SDL's disk driver, in a process of its own: it leaves the samples in FILE.f32 and
/// what the scene heard in FILE.take.
/// </summary>
internal static partial class MixRecording
{
    private const int CrowdMonsters = 150;
    private const int PlayerActor = 10001;
    private const int LastingHitPoints = 100_000_000;
    private const string MixerKey = "Assets/Sound/Main.mixer.yaml";

    /// <summary>The hurt sound of a hit on a monster, the one a player most needs to hear over the music.</summary>
    private const string Hit = "enemyhurt.mp3";

    /// <summary>How long a piece's recording goes on past its end, to hear the seam to the next.</summary>
    public const float SeamSeconds = 5;

    public static string TakeFile(string file) => Path.ChangeExtension(file, ".take");

    public static Take ReadTake(string file) =>
        JsonSerializer.Deserialize<Take>(File.ReadAllText(TakeFile(file))) ?? throw new UsageException($"{TakeFile(file)} is empty");

    /// <summary>Records the scene, from where it begins (the menus and the loading before it are cut), and writes what it heard.</summary>
    public static void Record(string file, string scene, float seconds, string? only, string? music)
    {
        long begun = 0;
        long? pieceEnded = null;
        Take take = Play(file, scene, seconds, only, content => UseMusic(content, music), () => begun = Frames(file), () => pieceEnded = Frames(file));
        byte[] bytes = File.ReadAllBytes(file);
        long start = Math.Min(begun * 8, bytes.Length);
        File.WriteAllBytes(file, bytes[(int)start..]);
        File.WriteAllText(TakeFile(file), JsonSerializer.Serialize(take with { PieceFrames = pieceEnded - begun }));
    }

    private static long Frames(string file) => new FileInfo(file).Length / 8;

    private static Take Play(string file, string scene, float seconds, string? only, Action<ContentSet> change, Action begin, Action pieceEnd)
    {
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "F32");
        SDL_SetHint(SDL_HINT_AUDIO_CHANNELS, "2");
        SDL_SetHint(SDL_HINT_AUDIO_FREQUENCY, VoiceMix.SampleRate.ToString(CultureInfo.InvariantCulture));
        using AudioOutput audio = AudioOutput.TryOpen() ?? throw new UsageException("SDL's disk driver did not open");
        Action<ContentSet> muted = content =>
        {
            change(content);
            Mute(content, only);
        };

        string[] words = scene.Split('-');
        switch (words)
        {
            case ["title"]:
                using (HeadlessGame game = Start(audio, file, muted))
                {
                    game.WaitForFirstScreen();
                    begin();
                    game.Run(seconds);
                    return Heard();
                }

            case ["crowd"]:
                Take? heard = null;
                StressFight.Listen(audio, muted, CrowdMonsters, seconds, begin, () => heard = Heard());
                return heard!;

            case [MixScene.Escape, var piece]:
                using (HeadlessGame game = Start(audio, file, content => PlayOnly(content, piece, muted)))
                {
                    MixScene.ReachEscape(game);
                    begin();
                    return Survive(game, seconds);
                }

            case [MixScene.Fight, var trial, var piece] when int.TryParse(trial, NumberStyles.None, CultureInfo.InvariantCulture, out int id):
                using (HeadlessGame game = Start(audio, file, content => PlayOnly(content, piece, muted)))
                {
                    MixScene.ReachFight(game, id);
                    begin();
                    return Survive(game, seconds);
                }

            case [MixScene.Piece, var piece]:
                return WholePiece(audio, file, muted, piece, begin, pieceEnd);

            default:
                throw new UsageException($"no scene {scene}: title, escape, escape-PIECE, fight, fight-TRIAL, fight-TRIAL-PIECE, areas, crowd, pieces or piece-NAME");
        }
    }

    /// <summary>
    /// A game whose frames keep the pace of the sound device, as they would beside a device that keeps time: the disk
    /// driver sleeps after each buffer without counting the time it took to write it, and so runs behind the clock, the
    /// further the busier the machine, which would have the music's chain start the next piece before this one was heard out.
    /// </summary>
    private static HeadlessGame Start(AudioOutput audio, string file, Action<ContentSet> change)
    {
        HeadlessGame game = Start(audio, change);
        var pace = new DevicePace(() => Frames(file), game.FrameSeconds * VoiceMix.SampleRate);
        game.Stepped += _ => pace.Wait();
        return game;
    }

    private static HeadlessGame Start(AudioOutput audio, Action<ContentSet> change)
    {
        // Some bosses strike harder than a new player's health in one blow, which being healed every frame cannot outlast.
        GameSetup setup = new GameSetup { AudioOutput = audio, ScreenSize = (1280, 720) }
            .Rows("Actor.csv", "id,max_hp", $"{PlayerActor},{LastingHitPoints}");
        change(setup.Content);
        return new HeadlessGame(setup);
    }

    private static void PlayOnly(ContentSet content, string piece, Action<ContentSet> then)
    {
        then(content);
        MixScene.PlayOnly(content, piece);
    }

    /// <summary>
    /// The piece from the frame the game starts it to the frame its chain starts the next, where the game plays it (the
    /// player and any boss kept alive), and some seconds of the seam after it.
    /// </summary>
    private static Take WholePiece(AudioOutput audio, string file, Action<ContentSet> change, string piece, Action begin, Action pieceEnd)
    {
        var content = new ContentSet(ContentSet.LocateFolder());
        (string kind, int trial) = MixScene.WhereItPlays(content, piece);
        using HeadlessGame game = Start(audio, file, set => PlayOnly(set, piece, change));

        // The chain waits the clip's length in frame time, so counting frames from its start finds where the next begins;
        // anything that asks for other music before then cuts the piece short there.
        (int frames, int endFrame, string? cutBy) = (-1, int.MaxValue, null);
        game.Stepped += _ =>
        {
            string? playing = MusicPlayer()?.CurBgm?.res;
            if (frames < 0 && playing == piece + ".mp3" && MusicPlayer()!.AudioSource.Clip is { } clip)
            {
                begin();
                frames = 0;
                endFrame = (int)MathF.Ceiling(clip.Length / game.FrameSeconds);
            }
            else if (frames >= 0 && ++frames <= endFrame && (frames == endFrame || playing != piece + ".mp3"))
            {
                pieceEnd();
                if (frames < endFrame)
                    (endFrame, cutBy) = (frames, playing ?? "none");
            }
        };

        switch (kind)
        {
            case "title":
                game.WaitForFirstScreen();
                break;
            case "base":
                game.EnterBase();
                break;
            default:
                MixScene.ReachFight(game, trial);
                break;
        }

        game.RunUntil(() => frames >= 0, seconds: 10, $"{piece} to play ({kind} {trial})");
        while (frames < endFrame + Maths.RoundToInt(SeamSeconds / game.FrameSeconds))
            KeepAlive(game);
        return Heard() with { CutBy = cutBy };
    }

    private static BGMPlayer? MusicPlayer() => SoundManager.Instance.SceneObject.GetInChildren<BGMPlayer>();

    private static Take Survive(HeadlessGame game, float seconds)
    {
        for (int frame = 0; frame < Maths.RoundToInt(seconds / game.FrameSeconds); frame++)
            KeepAlive(game);
        return Heard();
    }

    /// <summary>Steps a frame with the player, and any boss, at full health, so that the fight and its music go on.</summary>
    private static void KeepAlive(HeadlessGame game)
    {
        if (Player.I?.ActorData is { } player)
            player.HP = player.MaxHP;
        if (MapSceneManager.CurMap is { } map)
        {
            foreach (Actor actor in map.ActorAll)
            {
                if (actor is Boss { ActorData: { } boss })
                    boss.HP = boss.MaxHP;
            }
        }

        game.Step();
    }

    /// <summary>The music file that the music player holds now, and the hit as the effects' group and volume play it.</summary>
    private static Take Heard()
    {
        AudioClip clip = AssetManager.LoadSoundEffectSync(Hit);
        float gain = GameSetting.instance.SEVolume * SoundManager.Instance.FindMatchingGroup(Hit, AudioType.SoundEffect).Gain;
        using VorbisReader reader = clip.OpenStream();
        var samples = new float[Math.Min(ThirdOctaves.FrameLength, reader.TotalSamples)];
        reader.ReadSamples(samples, 0, samples.Length);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        double[] whole = [.. Enumerable.Repeat(1.0, samples.Length)];
        return new Take(MusicPlayer()?.CurBgm?.res ?? "none", ThirdOctaves.Levels(samples, whole), null);
    }

    /// <summary>Silences the other group of the mixer, to hear the music or the effects alone.</summary>
    private static void Mute(ContentSet content, string? only)
    {
        if (only == null)
            return;

        string group = only == "music" ? "Master/SE" : "Master/Bgm";
        string mixer = content.ReadText(MixerKey) ?? throw new UsageException($"no {MixerKey}");
        string silent = MixerGroup().Replace(mixer, line => line.Groups[1].Value == group ? group + ": { volume: 0 }" : line.Value);
        content.Put(MixerKey, silent);
    }

    private static void UseMusic(ContentSet content, string? folder)
    {
        if (folder == null)
            return;

        foreach (string ogg in Directory.GetFiles(folder, "*.ogg"))
            content.Put("Assets/Sound/Music/" + Path.GetFileName(ogg), File.ReadAllBytes(ogg));
    }

    [GeneratedRegex(@"^(Master[^:]*):.*$", RegexOptions.Multiline)]
    private static partial Regex MixerGroup();
}

/// <summary>
/// What a recording heard: the music file at its end, the hit's band levels in decibels, and for a whole piece how many
/// frames of the recording it lasted before the next began, and the music that cut it short, if any did.
/// </summary>
internal sealed record Take(string Heard, double[] Hit, long? PieceFrames, string? CutBy = null);
