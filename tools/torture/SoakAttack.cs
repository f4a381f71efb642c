namespace Orvix.Tools;

/// <summary>
/// Random keys, clicks, drags and gamepad input, from an early, a middle and a late save, with window resizes, language changes
/// and the gamepad coming and going. No error may be logged, and every game hour the title must be reachable from
/// wherever the input has led.
/// </summary>
internal sealed class SoakAttack : Attack
{
    private const int MaxEscapes = 30;

    /// <summary>The late save stands before the last trial that a player can reach.</summary>
    private const int LateTrial = 206;
    private const int Saves = 3;

    /// <summary>Runs the bot may take to win the first trial for the middle save.</summary>
    private const int MiddleTries = 5;

    /// <summary>The early save is fresh from the start, in the tutorial; the hours of the others begin in a fight.</summary>
    private const int EarlySave = 1;

    private static string VeteranBuild =>
        Path.Combine(Path.GetDirectoryName(ContentSet.LocateFolder())!, "tools", "autoplay", "builds", "samples", "veteran.yaml");

    private static readonly Key[] s_Keys =
        [Key.Space, Key.Escape, Key.Enter, Key.E, Key.Q, Key.R, Key.F, Key.Tab, Key.W, Key.A, Key.S, Key.D, Key.Z, Key.X, Key.C, Key.Backspace, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow];

    private static readonly (int Width, int Height)[] s_Sizes = [(960, 540), (1280, 720), (1600, 900), (800, 800), (1920, 1080)];

    private readonly List<string> m_Findings = [];
    private readonly Dictionary<string, int> m_Screens = [];
    private HeadlessGame m_Game = null!;
    private Random m_Random = null!;
    private int m_HighestWon;

    public override string Name => "soak";

    /// <param name="count">Game minutes, ten hours by default, shared between the saves.</param>
    public override bool Run(int? count, int seed, string[] rest)
    {
        int minutes = count ?? 600;
        m_Random = new Random(seed);
        using (m_Game = new HeadlessGame(new GameSetup { Seed = seed, ScreenSize = (1280, 720) }))
        {
            // A middle save, the bot's after a trial won, is slot 0; an early one, fresh from the start, slot 1; a late
            // one, with every trial before the last won and a full build, slot 2.
            var bot = new Bot(m_Game, new BotOptions(false, null, null));
            bot.EnterSlot();
            WinFirstTrial(bot);
            m_Game.Get<SaveDataManager>().CreateNewSaveData(1, skip: true, expert: false);
            ReachTitle("after the middle save");
            bot.EnterPreparedSlot(LateTrial, BuildFile.Read(VeteranBuild), slot: 2);
            m_Game.Get<SaveDataManager>().SaveInGame();
            ReachTitle("after the late save");

            // Random input deletes slots and copies the cloud's over them, as a player may; each hour starts afresh from its save.
            SaveDataManager saves = m_Game.Get<SaveDataManager>();
            byte[][] prepared = [.. Enumerable.Range(0, Saves).Select(slot => File.ReadAllBytes(saves.GetSaveDataPath(slot)))];

            double start = Time.Now;
            for (int hour = 0; hour * 60 < minutes; hour++)
            {
                int slot = hour % Saves;
                ReachTitle($"before hour {hour}");
                File.WriteAllBytes(saves.GetSaveDataPath(slot), prepared[slot]);
                Enter(slot);
                if (slot != EarlySave && NextTrial() is int trial)
                    Guard(() => EnterRun(trial), $"entering trial {trial}");
                double end = Time.Now + Math.Min(60, minutes - (hour * 60)) * 60;
                while (Time.Now < end)
                    Act();
                ReachTitle($"after hour {hour} in slot {slot}");
                Console.WriteLine($"hour {hour + 1}, slot {slot} (highest trial won {m_HighestWon}): {(Time.Now - start) / 3600:F2} game hours, {m_Findings.Count} findings so far");
            }
        }

        foreach ((string where, int actions) in m_Screens.OrderByDescending(pair => pair.Value).Take(12))
            Console.WriteLine($"{actions,8} actions under {where}");
        Console.WriteLine($"{Time.FrameCount} frames");
        foreach (IGrouping<string, string> finding in m_Findings.GroupBy(text => text))
            Console.WriteLine($"FINDING x{finding.Count()}: {finding.Key}");
        Console.WriteLine($"soak: {minutes / 60f:F1} game hours, {m_Findings.Count} findings");
        return m_Findings.Count == 0;
    }

    private void Act()
    {
        string where = $"{m_Game.TopScreen?.GetType().Name ?? "no screen"} on {MapSceneManager.CurMap?.GetType().Name ?? "no map"}";
        m_Screens[where] = m_Screens.GetValueOrDefault(where) + 1;
        Vector2 anywhere = new(m_Random.NextSingle() * Screen.Size.X, m_Random.NextSingle() * Screen.Size.Y);
        Vector2 elsewhere = new(m_Random.NextSingle() * Screen.Size.X, m_Random.NextSingle() * Screen.Size.Y);
        Guard(() =>
        {
            switch (m_Random.Next(100))
            {
                case < 35: m_Game.Press(s_Keys[m_Random.Next(s_Keys.Length)]); break;
                case < 55: m_Game.Press(Enum.GetValues<PadButton>()[m_Random.Next(Enum.GetValues<PadButton>().Length)]); break;
                case < 70: m_Game.Click(anywhere); break;
                case < 78: m_Game.Drag(anywhere, elsewhere); break;
                case < 88: m_Game.Input.MoveLeftStick(Vector2.Normalize(elsewhere - anywhere) * m_Random.NextSingle()); break;
                case < 92: m_Game.Input.MoveLeftStick(Vector2.Zero); break;
                case < 94: m_Game.Input.UnplugGamepad(); break;
                case < 96:
                    (int width, int height) = s_Sizes[m_Random.Next(s_Sizes.Length)];
                    Screen.ResizeHeadless(width, height);
                    break;
                case < 98:
                    GameLanguage[] languages = [.. GameSettingManager.LanguageCode.Keys];
                    m_Game.Get<GameSettingManager>().SetGameLanguage(languages[m_Random.Next(languages.Length)]);
                    break;
                default: m_Game.Run(m_Random.NextSingle() * 5); break;
            }

            m_Game.Step(1 + m_Random.Next(20));
        }, "random input");
    }

    /// <summary>Closes what is open and takes the menu's way back to the title, as a player would.</summary>
    /// <remarks>A screen that Escape leaves in place, such as a trial's result, is left the way it offers: by Space.</remarks>
    private void ReachTitle(string when)
    {
        m_Game.Input.MoveLeftStick(Vector2.Zero);
        UIMain? before = null;
        for (int escapes = 0; escapes < MaxEscapes; escapes++)
        {
            if (m_Game.TopScreen is UIStart)
                return;

            UIMain? top = m_Game.TopScreen;
            Guard(() =>
            {
                if (top is UIMenu menu)
                    m_Game.Click(menu[UIMenu.Option.Return]);
                else
                    m_Game.Press(top == before ? Key.Space : Key.Escape);
                m_Game.Run(1f);
            }, "the way to the title");
            before = top == before ? null : top;
        }

        string finding = $"the title was not reached {when}, from {m_Game.TopScreen?.GetType().Name} on {MapSceneManager.CurMap?.SceneObject.Name}";
        Console.WriteLine(finding);
        m_Findings.Add(finding);
        UIManager.Instance.ShowUI<UIStart>();
    }

    private static void WinFirstTrial(Bot bot)
    {
        for (int tries = 0; tries < MiddleTries; tries++)
        {
            if (bot.Play(Trials.InOrder().First().id).Won)
                return;
        }
    }

    /// <summary>The first trial that the slot has not won, so that the input lands in fights too.</summary>
    private int? NextTrial() =>
        Trials.InOrder().SkipWhile(trial => m_HighestWon != 0 && trial.id != m_HighestWon).Skip(m_HighestWon == 0 ? 0 : 1).FirstOrDefault()?.id;

    private void EnterRun(int trial)
    {
        var bot = new Bot(m_Game, new BotOptions(false, null, null));
        try
        {
            bot.EnterRun(trial);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{e.Message}\n{bot.DescribeFailure()}", e);
        }
    }

    private void Enter(int slot) => Guard(() =>
    {
        if (m_Game.Get<SaveDataManager>().LoadAllSaveDatas()[slot] == null)
            m_Game.Get<SaveDataManager>().CreateNewSaveData(slot, skip: true, expert: false);
        m_Game.Continue(slot);
        m_HighestWon = GameData.instance.m_HighestCompleteTrial;

        // Whatever the hour before left held, a slot taken up at the base must be playable.
        if (MapSceneManager.CurMap is BaseScene)
        {
            m_Game.RunUntil(() => m_Game.TopScreen is UIBase, seconds: 10, "the base");
            if (MapScene.CurPlayerObj is not { MoveSwitch: true })
                throw new InvalidOperationException("the player cannot move in the base");
        }
    }, $"entering slot {slot}");

    private void Guard(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException)
        {
            string finding = $"{what}: {e.Message.Split('\n')[0]}";
            if (!m_Findings.Contains(finding))
                Console.WriteLine($"{finding}, under {m_Game.TopScreen?.GetType().Name}:\n{e.Message}");
            m_Findings.Add(finding);
        }
    }
}
