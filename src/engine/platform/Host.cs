namespace Orvix.Engine;

/// <summary>One run of the engine, from a clean state to the quit. There is one at a time.</summary>
public sealed partial class Host : IDisposable
{
    private readonly IDisposable m_DataFolder;
    private bool m_Closed;

    /// <exception cref="DataFolderRefusedException">
    /// Another copy of the game runs on that data folder, or it cannot be made or held; nothing was written.
    /// </exception>
    public Host(HostOptions options)
    {
        m_DataFolder = DataFolderLock.Take(options.DataFolder);
        Log.Reset(options.LogOutput);
        App.Reset(options);
        Preferences.Load();
        Locale.Reset();
        Time.Reset();
        Scatter.Reset(options.Seed);
        Assets.Reset(options.Content);
        ScriptTypes.Reset(options.Assemblies);
        Physics.Reset();
        Navigation.Reset();
        Scenes.Reset();
        FrameHooks.Reset();
        Routines.Reset();
        DelayedCalls.Reset();
        Tween.Reset();
        Animated.Reset();
        Interface.Reset();
        InputDevices.Reset(options.Input ?? (IInputSource?)options.Window?.Input ?? new ScriptedInput());
        Screen.Reset(options);
        Graphics.Reset(options.Window);
        Audio.Reset(options.AudioOutput);
    }

    /// <summary>Runs one frame that covers that many seconds.</summary>
    /// <returns>Whether the window has a new picture to show.</returns>
    public bool Step(float seconds)
    {
        Time.BeginFrame(seconds);
        Scenes.FinishPendingLoad();
        Assets.CompleteRequests();
        InputDevices.Poll();

        Physics.RunSteps();

        Pointer.Update();
        FrameHooks.Run(Hook.Frame);
        Routines.Run(endOfFrame: false);
        DelayedCalls.Run();

        Navigation.Step(Time.Delta);
        FrameHooks.Run(Hook.Animate);
        Tween.AdvanceAll();
        FrameHooks.Run(Hook.LateFrame);
        Animated.PoseNewcomers();
        Interface.Settle();

        Audio.Advance(Time.Delta);
        bool drawn = Graphics.DrawFrame();
        Routines.Run(endOfFrame: true);
        Scenes.DestroyDoomed();
        return drawn;
    }

    public void SetFocus(bool hasFocus) => Scenes.CallAll(hasFocus ? Hook.FocusGained : Hook.FocusLost);

    /// <summary>The orderly quit: every running behaviour hears of it, and then the preferences are written.</summary>
    public void Dispose()
    {
        if (m_Closed)
            return;

        m_Closed = true;
        Scenes.CallAll(Hook.Quit);
        Preferences.Save();
        Audio.Reset(null);
        Graphics.Close();
        m_DataFolder.Dispose();
    }
}
