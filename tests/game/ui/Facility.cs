namespace Orvix.Tests.UI;

/// <summary>A save with every facility open and an empty brain, and the gestures that its screens answer to.</summary>
internal class Facility : HeadlessGame
{
    public Facility(GameSetup? setup = null) : base(setup) => EnterEquippedSlot();

    public GameData Save => GameData.instance;

    public GameDataManager Data => Get<GameDataManager>();

    /// <summary>The save as the next start of the game would find it.</summary>
    public GameData Reload()
    {
        Data.EnterGameWithData(Get<SaveDataManager>().LoadAllSaveDatas()[0]);
        PlayerManager.I.RecoverPlayerFromData(Vector2.Zero);
        return Save;
    }

    /// <summary>The shown object of that name on the top screen.</summary>
    public SceneObject Part(string name) => Part(TopScreen!, name);

    public static SceneObject Part(Behaviour owner, string name) =>
        owner.SceneObject.GetAllInChildren<UIRect>().First(rect => rect.SceneObject.Name == name).SceneObject;

    public List<T> Shown<T>() where T : Behaviour => TopScreen!.SceneObject.GetAllInChildren<T>();

    /// <summary>Pauses first: input that overlaps with the other device's is not heard.</summary>
    public new void Press(PadButton button)
    {
        Step(2);
        base.Press(button);
    }

    /// <inheritdoc cref="Press(PadButton)"/>
    public new void Press(Key key)
    {
        Step(2);
        base.Press(key);
    }

    public void Hold(PadButton button, float seconds)
    {
        Input.Press(button);
        Run(seconds);
        Input.Release(button);
        Step(2);
    }

    public void Flick(float x, float y)
    {
        Input.MoveLeftStick(new Vector2(x, y));
        Step();
        Input.MoveLeftStick(Vector2.Zero);
        Step();
    }

    public void Confirm(bool byGamepad = false)
    {
        WaitFor<UIGeneralConfirmWindow>();
        Run(0.3f);
        if (byGamepad)
            Press(PadButton.South);
        else
            ClickHint(BtnType.Confirm);
    }

    public void AssertTip(string key) => AssertTip(this, key);

    /// <summary>Also takes the tip away, so that the next check cannot pass on it.</summary>
    public static void AssertTip(HeadlessGame game, string key)
    {
        var tip = UIManager.Instance.GetUIMain<UIGeneralTip>();
        Assert.True(tip?.SceneObject.ActiveSelf, "no tip is shown");
        Assert.Equal(key.Localize(), tip!.TipText.Text);
        tip.CloseUI();
        game.Step();
    }
}
