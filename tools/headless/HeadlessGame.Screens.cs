namespace Orvix.Tools;

public partial class HeadlessGame
{
    /// <summary>Steps until that screen is on top and takes input.</summary>
    public T WaitFor<T>(float seconds = 10f) where T : UIMain
    {
        RunUntil(() => TopScreen is T { InputEnable: true }, seconds, typeof(T).Name);
        return (T)TopScreen!;
    }

    /// <summary>Clicks the hint of that kind that the top screen shows.</summary>
    public void ClickHint(BtnType kind) => Click(
        TopScreen!.SceneObject.GetAllInChildren<GeneralButtonTag>().Find(hint => hint.BtnType == kind)
        ?? throw new InvalidOperationException($"{TopScreen.SceneObject.Name} shows no {kind} hint"));

    /// <summary>Makes the gamepad the device in use, with a nudge of the right stick.</summary>
    public void UseGamepad()
    {
        Input.MoveRightStick(new Vector2(0.3f, 0f));
        RunUntil(() => CustomInputManager.I.CurrentInputMode == InputMode.Gamepad, seconds: 1f);
        Input.MoveRightStick(Vector2.Zero);
        Step();
    }
}
