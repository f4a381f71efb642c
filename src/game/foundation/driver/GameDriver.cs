using System.Collections;
using System.Globalization;

namespace Orvix;

/// <summary>Starts the game's services and steps everything that has registered with it, unless time is frozen.</summary>
/// <remarks>
/// The lists are walked by index: an entry added during a pass runs in it, and one that removes itself makes the pass
/// skip the next.
/// </remarks>
[RunOrder(-100)]
public partial class GameDriver : Behaviour
{
    public const string PlayTimeKey = "PlayTime";

    /// <summary>Behind a menu only the backdrop's slow loops move on their own, which this many pictures a second show well enough.</summary>
    public const int FrozenFrameRate = 10;

    [Bind] public SceneObject GeneralCanvasRect;
    [Bind] public SceneObject TipCanvasRect;
    [Bind] public SceneObject TransferCanvasRect;

    /// <summary>The scene's choice, unless the command line has "-mode NAME".</summary>
    [Bind(Optional = true)] public DriverMode Mode;

    private readonly List<IUpdate> IUpdates = [];
    private readonly List<ILateUpdate> ILateUpdates = [];
    private readonly List<IFixedUpdate> IFixedUpdates = [];
    private readonly List<IPersistentUpdate> IPersistentUpdates = [];
    private readonly List<IDelayUpdateOnce> IDelayUpdateOnces = [];
    private readonly List<IDelayLateUpdateOnce> IDelayLateUpdateOnces = [];

    static GameDriver() => Statics.Join(() => (I, PinnedPerformance) = (null, null));

    public static GameDriver I { get; private set; }

    public DriverMode RunningMode => Mode;

    /// <summary>Only a flag: the engine runs on, and whatever must pause listens for it.</summary>
    public bool TimeFreeze { get; set; }

    /// <summary>The frames that ran while time was not frozen.</summary>
    public int FrameCount { get; private set; }

    internal IReadOnlyList<IUpdate> Updates => IUpdates;

    internal IReadOnlyList<IFixedUpdate> FixedUpdates => IFixedUpdates;

    internal IReadOnlyList<IPersistentUpdate> PersistentUpdates => IPersistentUpdates;

    /// <summary>Adds this run's seconds to the stored total.</summary>
    public static void SyncPlayTime()
    {
        long.TryParse(Preferences.GetString(PlayTimeKey), CultureInfo.InvariantCulture, out long before);
        long total = Math.Max(before, 0) + (int)Time.Real;
        Preferences.SetString(PlayTimeKey, total.ToString(CultureInfo.InvariantCulture));
    }

    public void SetTimeFreeze(bool freeze)
    {
        TimeFreeze = freeze;
        EventHub.I.NotifyGameFreeze(freeze);

        // The screens change whenever this is called, and the new one opens at the full rate.
        Screen.WaitingFrameRate = freeze ? FrozenFrameRate : 0;
        Screen.Wake();
    }

    public void RegUpdate(IUpdate entry, bool add = true) => Register(IUpdates, entry, add);

    public void RegLateUpdate(ILateUpdate entry, bool add = true) => Register(ILateUpdates, entry, add);

    public void RegFixedUpdate(IFixedUpdate entry, bool add = true) => Register(IFixedUpdates, entry, add);

    public void RegPersistentUpdate(IPersistentUpdate entry, bool add = true) => Register(IPersistentUpdates, entry, add);

    public void RegDelayUpdateOnce(IDelayUpdateOnce entry, bool add = true) => Register(IDelayUpdateOnces, entry, add);

    public void RegDelayLateUpdateOnce(IDelayLateUpdateOnce entry, bool add = true) => Register(IDelayLateUpdateOnces, entry, add);

    protected override void OnCreated()
    {
        I = this;
        try
        {
            StartServices();
        }
        catch
        {
            // Half a game would be a blank window. The engine logs the cause.
            Enabled = false;
            App.Quit(exitCode: 1);
            throw;
        }
    }

    protected override void OnFirstFrame()
    {
        if (Mode == DriverMode.Game)
            UIManager.Instance.ShowUI<UIStart>(CanvasType.General, null).ShowUI();
        else if (Mode == DriverMode.BuildReader)
            UIManager.Instance.ShowUI<UIViewBuild>(CanvasType.General, null).ShowUI();
        StartRoutine(CompileOnceShown());
    }

    /// <summary>
    /// Compiles the game's code on a thread of its own, once the first screen has been laid out, drawn and shown: before,
    /// that thread would take the time and the runtime's locks that the first screen needs. The collector, held off for
    /// the start (see <see cref="QuietStart"/>), is let go then too.
    /// </summary>
    private static IEnumerator CompileOnceShown()
    {
        yield return null;
        yield return null;
        QuietStart.End();

        // The screens first: the player is about to use them.
        Type[] game = GameHost.Assembly.GetTypes();
        CompileAhead.Start([.. game.Where(IsScreenCode), .. game.Where(type => !IsScreenCode(type)), .. typeof(Host).Assembly.GetTypes()]);
    }

    private static bool IsScreenCode(Type type) => type.Namespace == "Orvix.UI";

    protected override void OnFrame()
    {
        float deltaTime = Time.Delta;
        CustomInputManager.I.Update(deltaTime);
        for (int i = 0; i < IPersistentUpdates.Count; i++)
            IPersistentUpdates[i].OnPersistentUpdate(deltaTime);

        if (!TimeFreeze)
        {
            for (int i = 0; i < IUpdates.Count; i++)
                IUpdates[i].OnUpdate(deltaTime);

            FrameCount++;
            SamplePerformance(deltaTime);
        }

        for (int i = 0; i < IDelayUpdateOnces.Count; i++)
            IDelayUpdateOnces[i].OnDelayUpdateOnce();

        IDelayUpdateOnces.Clear();
    }

    protected override void OnFixedStep()
    {
        if (TimeFreeze)
            return;

        bool looksAhead = IFixedUpdates.Count > ReadAhead.StayInTheCaches;
        for (int i = 0; i < IFixedUpdates.Count; i++)
        {
            if (looksAhead)
                LookAhead(i);
            IFixedUpdates[i].OnFixedUpdate();
        }
    }

    // Most of the fixed updates are actor objects, in play or waiting in their pools, scattered in memory, and each one in
    // play reads its actor, its data and four of its parts (ActorObj.ReadAhead).
    private void LookAhead(int i)
    {
        const int Depth = ReadAhead.FixedStepDepth;
        if (i + Depth * ReadAhead.Spacing < IFixedUpdates.Count)
            Prefetch.Object(IFixedUpdates[i + Depth * ReadAhead.Spacing], 4);
        for (int step = 1; step <= Depth - 1; step++)
        {
            int ahead = i + (Depth - step) * ReadAhead.Spacing;
            if (ahead < IFixedUpdates.Count && IFixedUpdates[ahead] is ActorObj obj)
                obj.ReadAhead(step);
        }
    }

    protected override void OnLateFrame()
    {
        if (TimeFreeze)
            return;

        for (int i = 0; i < ILateUpdates.Count; i++)
            ILateUpdates[i].OnLateUpdate();

        for (int i = 0; i < IDelayLateUpdateOnces.Count; i++)
            IDelayLateUpdateOnces[i].OnDelayLateUpdateOnce();

        IDelayLateUpdateOnces.Clear();

        // In single precision: as a double, a step of 0.02 would come to 19 ms.
        GameCore.I.RunOneFrame((int)(Time.FixedDelta * 1000f));
    }

    protected override void OnQuit()
    {
        SyncPlayTime();
        GameCore.I.Close();
    }

    private static void Register<T>(List<T> list, T entry, bool add)
    {
        if (add)
            list.Add(entry);
        else
            list.Remove(entry);
    }

    private static DriverMode? ModeFromCommandLine()
    {
        if (PlatformCfg.CommandLineArgs.LastOrDefault(option => option.Main == "mode") is not { } mode)
            return null;

        string[] names = Enum.GetNames<DriverMode>();
        return mode.Args is [string name] && names.Contains(name)
            ? Enum.Parse<DriverMode>(name)
            : throw new ArgumentException("-mode takes one of " + string.Join(", ", names));
    }

    private void StartServices()
    {
        CustomInputManager.I.Init();
        UIManager.Instance.Init(GeneralCanvasRect, TipCanvasRect, TransferCanvasRect);
        Mode = ModeFromCommandLine() ?? Mode;
        GameCore.I = new GameCore();
        GameCore.I.Init();
        Physics.AutoSync = false;
        ScreenTrace.StartFromCommandLine();
    }
}
