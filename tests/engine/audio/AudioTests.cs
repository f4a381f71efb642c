using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvix.Engine.Tests;

/// <summary>
/// The whistle and the drone are sines of amplitude 0.5, 4 kHz for 0.5 s and 200 Hz for 9 s; the knock is 0.2 s of noise
/// that dies away within some 10 ms, like a hit; the rain is 16 s of soft pink noise, whose file is longer than the
/// collector's large objects.
/// </summary>
public sealed class AudioTests : EngineTest
{
    public AudioTests()
    {
        foreach (string name in new[] { "whistle", "drone", "knock" })
            Content.Put($"Assets/{name}.ogg", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "audio", name + ".ogg")));
        Content.Put(
            "Assets/Main.mixer.yaml",
            "{ Master: { volume: 0.5 }, Master/Bgm: { lowPass: frequency }, Master/SE: {}, Master/Hits: { level: { above: -30, ratio: 4 } }, Master/Hits/hit: {} }");
    }

    private static AudioClip Whistle => Assets.Load<AudioClip>("Assets/whistle.mp3");

    [Fact]
    public void WithoutADeviceASourceKeepsTheClipsTimeThroughAPause()
    {
        AudioSource source = new SceneObject("Source").Add<AudioSource>();
        Assert.Equal(("whistle.mp3", 0.5f), (Whistle.Name, Whistle.Length));

        source.PlayOneShot(Whistle);
        Driver.Run(0.3f);
        source.Pause();
        Driver.Run(1);
        source.Resume();
        Driver.Run(0.15f);
        Assert.True(source.IsPlaying);
        Driver.Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AnEndedOneShotPlaysAgainAsANewOneButASourcesOwnClipIsNeverTakenForOne()
    {
        AudioSource first = new SceneObject("First").Add<AudioSource>();
        AudioSource second = new SceneObject("Second").Add<AudioSource>();
        first.PlayOneShot(Whistle);
        Driver.Run(0.6f);

        // Taken again: its source, clip, time and end are the new play's.
        second.PlayOneShot(Assets.Load<AudioClip>("Assets/knock.mp3"));
        Assert.Equal((false, true), (first.IsPlaying, second.IsPlaying));
        Driver.Run(0.15f);
        Assert.True(second.IsPlaying);
        Driver.Run(0.1f);
        Assert.False(second.IsPlaying);

        second.Clip = Whistle;
        second.Play();
        Driver.Run(0.6f);
        first.PlayOneShot(Whistle);
        second.Play();
        Assert.Equal((true, true), (first.IsPlaying, second.IsPlaying));
    }

    [Theory]
    [InlineData("Master", "Master Bgm SE Hits hit")]
    [InlineData("Master/SE", "SE")]
    [InlineData("Master/SE/hurt.mp3", "")]
    [InlineData("Master/S", "")]
    public void GroupsAreFoundByWholeStepsOfTheirPath(string path, string names) =>
        Assert.Equal(
            names, string.Join(' ', Assets.Load<AudioMixer>("Assets/Main.mixer").FindGroups(path).Select(group => group.Name)));

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(900)]
    public void ABrokenSoundGivesOneErrorThatNamesIt(int keptBytes)
    {
        Content.Put("Assets/cut.ogg", Content.Read("Assets/whistle.ogg")[..keptBytes]);

        Assert.Null(Assets.Load<AudioClip>("Assets/cut.mp3"));
        Assert.Null(Assets.Load<AudioClip>("Assets/cut.mp3"));
        Assert.StartsWith("Assets/cut.ogg: ", Assert.Single(Driver.TakeAlarms()));
    }

    [Theory]
    [InlineData("whistle", 1, 0.45f, 0.56f)]
    [InlineData("whistle", 0.1f, 0.01f, 0.06f)]
    [InlineData("drone", 0.1f, 0.45f, 0.56f)]
    public void TheLowPassMufflesOnlyHighNotes(string clip, float openness, float least, float most)
    {
        Vector2[] frames = Mix(clip, 1, gain: 1, openness);

        // Beyond the whistle's end, which only its loop reaches.
        Assert.InRange(frames[28000..36000].Max(frame => frame.X), least, most);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void CopiesOfOneClipStartedTogetherSoundWholeButNotInPhase(int copies)
    {
        Vector2[] one = Mix("knock", 1, gain: 0.4f);
        Vector2[] many = Mix("knock", copies, gain: 0.4f);

        // In phase the peak would be copies times one copy's, and the energy the square of that.
        Assert.InRange(Peak(many), Peak(one), 0.7f * copies * Peak(one));
        Assert.Equal(copies * Energy(one), Energy(many), tolerance: 0.15 * copies * Energy(one));
    }

    [Fact]
    public void EachCopyOfOneClipStartedTogetherBeginsItsOwnFewMillisecondsAfterTheOneBefore()
    {
        Vector2[] one = Mix("knock", 1, gain: 0.4f);
        int firstSound = Onset(one);

        // The mix is too quiet for the limiter to touch, so it is the sum of the copies: taking away one copy at the onset
        // of what is left lays bare the next.
        List<int> spacings = [];
        for (int round = 0; round < 8; round++)
        {
            Vector2[] left = Mix("knock", 3, gain: 0.4f);
            int[] onsets = new int[3];
            for (int copy = 0; copy < 3; copy++)
            {
                onsets[copy] = Onset(left);
                for (int i = onsets[copy]; i < left.Length; i++)
                    left[i] -= one[i - onsets[copy] + firstSound];
            }

            Assert.Equal(-1, Onset(left));
            spacings.AddRange([onsets[1] - onsets[0], onsets[2] - onsets[1]]);
        }

        Assert.All(spacings, spacing => Assert.InRange(spacing, VoiceMix.LeastCopySpacingFrames, VoiceMix.MostCopySpacingFrames));
        Assert.InRange(spacings.Distinct().Count(), 12, spacings.Count);
        Assert.InRange(spacings.Max() - spacings.Min(), 130, VoiceMix.MostCopySpacingFrames);

        static int Onset(Vector2[] frames) => Array.FindIndex(frames, frame => frame.Length() > 1e-4f);
    }

    [Fact]
    public void ALevelledGroupLetsAQuietSoundThroughWholeAndTurnsALoudOneDownByItsRatio()
    {
        // The drone at 0.05 has a mean power of -35 dBFS, under the level of -30; at 0.4 and 1.6 it is 18 and 30 dB louder.
        double[] decibels = [.. new[] { 0.05f, 0.4f, 1.6f }.Select(gain => 10 * Math.Log10(LevelledPower(gain)))];

        Assert.Equal(-35.05, decibels[0], tolerance: 0.1);
        Assert.InRange(decibels[1], -30, -22);
        Assert.Equal(12 / 4.0, decibels[2] - decibels[1], tolerance: 0.3);
        Assert.Null(Assets.Load<AudioGroup>("Assets/Main.mixer#Master/Bgm")!.Leveller);

        // The mean power of the last of five seconds of the drone through a group below the levelled one.
        static double LevelledPower(float gain)
        {
            Voice voice = Steered("drone", gain);
            voice.Steer(gain, 1, loops: true, paused: false, Assets.Load<AudioGroup>("Assets/Main.mixer#Master/Hits/hit")!.Leveller);
            var mix = new VoiceMix();
            mix.Add(voice);
            var frames = new Vector2[VoiceMix.SampleRate * 5];
            for (int block = 0; block < frames.Length; block += 512)
                mix.Render(frames.AsSpan(block, Math.Min(512, frames.Length - block)));
            return frames[^VoiceMix.SampleRate..].Average(frame => (double)frame.LengthSquared() / 2);
        }
    }

    [Fact]
    public void ACrowdStaysUnderTheCeilingWithoutBeingSquashed()
    {
        Vector2[] frames = Mix("drone", 25, gain: 4);

        Assert.InRange(Peak(frames), 0.85f, PeakLimiter.Ceiling);
    }

    [Theory]
    [InlineData("whistle", 0.5f)]
    [InlineData("drone", 0.5f)]
    [InlineData("drone", 1.5f)]
    [InlineData("drone", 3)]
    public void TheLimiterPassesQuietSoundsUnchangedAndTurnsLoudOnesDownWhole(string clip, float gain)
    {
        var bare = new Vector2[VoiceMix.SampleRate];
        Steered(clip, gain).AddTo(bare);
        Vector2[] mixed = Mix(clip, 1, gain);

        // The gain of each sample: a clipper, or a gain that follows the wave, would change it from one sample to the next. The
        // first tenth of a second is the attack.
        float[] gains =
        [
            .. bare.SkipLast(PeakLimiter.Latency)
                .Select((frame, i) => MathF.Abs(frame.X) > 0.05f ? mixed[i + PeakLimiter.Latency].X / frame.X : float.NaN),
        ];
        float steepest =
            gains.Zip(gains.Skip(1), (before, after) => MathF.Abs(after - before)).Skip(VoiceMix.SampleRate / 10).Where(float.IsFinite).Max();
        if (Peak(bare) > PeakLimiter.Ceiling)
        {
            Assert.InRange(Peak(mixed), 0.85f, PeakLimiter.Ceiling);
            Assert.InRange(steepest, 0, 0.001f);
        }
        else
        {
            Assert.Equal((1f, 1f), (gains.Where(float.IsFinite).Min(), gains.Where(float.IsFinite).Max()));
        }
    }

    [Fact]
    public void AOneShotReachesTheDeviceWholeAtTheVolumeSetAfterItsStart()
    {
        string file = Path.Combine(App.PersistentPath, "output.raw");
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "F32");
        using (AudioOutput output = AudioOutput.TryOpen())
        {
            Audio.Reset(output);
            AudioSource source = Spawn("AudioSource: { Group: Main.mixer#Master/SE }").Get<AudioSource>();
            source.PlayOneShot(Whistle);
            source.Volume = 0.4f;
            Driver.Step();

            const int BytesPerSecond = VoiceMix.SampleRate * 8;
            long enough = new FileInfo(file).Length + BytesPerSecond;
            // Only the device's own thread, which keeps real time, writes the output: no step or event of the game can bound it.
            Assert.True(SpinWait.SpinUntil(() => new FileInfo(file).Length > enough, TimeSpan.FromSeconds(30)));
        }

        float[] samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)).ToArray();
        int sounding = Array.FindLastIndex(samples, sample => sample > 0.02f) - Array.FindIndex(samples, sample => sample > 0.02f);
        Assert.InRange(samples.Max(), 0.09f, 0.115f);
        Assert.Equal(0.5f, sounding / 2f / VoiceMix.SampleRate, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALongClipsNextVoiceStreamsWhatLoadingOrAnOpeningAheadReadAndTheOneAfterReadsTheFileAgain(bool openedAhead)
    {
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, Path.Combine(App.PersistentPath, "output.raw"));
        using AudioOutput output = AudioOutput.TryOpen();
        Audio.Reset(output);
        AudioClip drone = Assets.Load<AudioClip>("Assets/drone.mp3");
        Assert.Null(drone.Samples);
        if (openedAhead)
        {
            _ = new Voice(drone);
            drone.OpenAhead();
        }

        // The file changes on the disk after it was opened: the next voice does not see it, the one after does; opening
        // ahead again while it is open changes nothing.
        Content.Put("Assets/drone.ogg", Content.Read("Assets/knock.ogg")!);
        if (openedAhead)
            drone.OpenAhead();
        Assert.InRange(Peak(Rendered(new Voice(drone))), 0.45f, 0.56f);
        Assert.Equal(0, Peak(Rendered(new Voice(drone))[^1000..]));
        Audio.Reset(null);
    }

    [Fact]
    public void ALongClipOnTheDiskIsReadInPiecesByItsLoadingAndEachOfItsVoices()
    {
        string folder = Path.Combine(App.PersistentPath, "Assets");
        Directory.CreateDirectory(folder);
        byte[] bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "audio", "rain.ogg"));
        File.WriteAllBytes(Path.Combine(folder, "rain.ogg"), bytes);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, Path.Combine(App.PersistentPath, "output.raw"));
        using AudioOutput output = AudioOutput.TryOpen();
        Audio.Reset(output);
        Assets.Reset(new ContentSet(folder).Put("Assets/copy.ogg", bytes));

        // What the decoder itself allocates is the same for the copy in memory, whose bytes are there already.
        (long loading, long opening, Vector2[] sound, Vector2[] again) Played(string key)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            AudioClip clip = Assets.Load<AudioClip>(key);
            long loading = GC.GetAllocatedBytesForCurrentThread() - before;
            var first = new Voice(clip);
            before = GC.GetAllocatedBytesForCurrentThread();
            var later = new Voice(clip);
            long opening = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(16, clip.Length, 0.05f);
            return (loading, opening, Rendered(first), Rendered(later));
        }

        var inMemory = Played("Assets/copy.mp3");
        var onDisk = Played("Assets/rain.mp3");

        Assert.InRange(onDisk.loading - inMemory.loading, 0, bytes.Length / 4);
        Assert.InRange(onDisk.opening - inMemory.opening, 0, bytes.Length / 4);
        Assert.InRange(Peak(onDisk.sound), 0.05f, 1);
        Assert.Equal(inMemory.sound, onDisk.sound);
        Assert.Equal(onDisk.sound, onDisk.again);
        Audio.Reset(null);
    }

    private static Voice Steered(string clip, float gain, float openness = 1)
    {
        var voice = new Voice(Assets.Load<AudioClip>($"Assets/{clip}.mp3"));
        voice.Steer(gain, openness, loops: clip != "knock", paused: false);
        return voice;
    }

    /// <summary>A second of one voice, played once.</summary>
    private static Vector2[] Rendered(Voice voice)
    {
        voice.Steer(1, 1, loops: false, paused: false);
        var mix = new VoiceMix();
        mix.Add(voice);
        var frames = new Vector2[VoiceMix.SampleRate];
        mix.Render(frames);
        return frames;
    }

    /// <summary>A second of the mix of that many copies of the clip, added at once.</summary>
    private static Vector2[] Mix(string clip, int copies, float gain, float openness = 1)
    {
        var mix = new VoiceMix();
        for (int i = 0; i < copies; i++)
            mix.Add(Steered(clip, gain, openness));

        var frames = new Vector2[VoiceMix.SampleRate];
        mix.Render(frames);
        return frames;
    }

    private static float Peak(Vector2[] frames) => frames.Max(frame => Math.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));

    private static double Energy(Vector2[] frames) => frames.Sum(frame => (double)frame.LengthSquared());
}
