namespace Orvix.UI;

/// <summary>Marks an object as belonging to one input mode.</summary>
public class InputModeTag : Behaviour
{
    [Bind] public InputMode InputMode;
}
