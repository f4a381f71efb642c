using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvix.Engine.Tests;

/// <summary>Both fixtures are sines of amplitude 0.5: the whistle 4 kHz for 0.5 s, the drone 200 Hz for 9 s.</summary>
public sealed class AudioTests : EngineTest
{
    public AudioTests()
    {
        foreach (string name in new[] { "whistle", "drone" })
            Content.Put($"Assets/{name}.ogg", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "audio", name + ".ogg")));
        Content.Put("Assets/Main.mixer.yaml", "{ Master: { volume: 0.5 }, Master/Bgm: { lowPass: frequency }, Master/SE: {} }");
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

    [Theory]
    [InlineData("Master", "Master Bgm SE")]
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
    [InlineData("whistle", 1, 1, 0.45f, 0.56f)]
    [InlineData("whistle", 0.1f, 1, 0.01f, 0.06f)]
    [InlineData("drone", 0.1f, 1, 0.45f, 0.56f)]
    [InlineData("drone", 1, 25, 0.9f, 0.951f)]
    public void TheLowPassMufflesOnlyHighNotesAndACrowdDoesNotClip(string clip, float openness, int voices, float least, float most)
    {
        var mix = new VoiceMix();
        for (int i = 0; i < voices; i++)
        {
            var voice = new Voice(Assets.Load<AudioClip>($"Assets/{clip}.mp3"));
            voice.Steer(1, openness, loops: true, paused: false);
            mix.Add(voice);
        }

        var frames = new Vector2[VoiceMix.SampleRate];
        mix.Render(frames);

        // Beyond the whistle's end, which only its loop reaches.
        Assert.InRange(frames[28000..36000].Max(frame => frame.X), least, most);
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
            Assert.True(SpinWait.SpinUntil(() => new FileInfo(file).Length > enough, TimeSpan.FromSeconds(30)));
        }

        float[] samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)).ToArray();
        int sounding = Array.FindLastIndex(samples, sample => sample > 0.02f) - Array.FindIndex(samples, sample => sample > 0.02f);
        Assert.InRange(samples.Max(), 0.09f, 0.115f);
        Assert.Equal(0.5f, sounding / 2f / VoiceMix.SampleRate, 0.01f);
    }
}
