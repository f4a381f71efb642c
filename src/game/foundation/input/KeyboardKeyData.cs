namespace CustomInput;

/// <summary>The state of a key.</summary>
public class KeyboardKeyData(Key key) : ButtonData
{
    public Key Key { get; } = key;

    internal bool Update(float dt) => Sample(InputDevices.Keyboard, Key, dt);
}
