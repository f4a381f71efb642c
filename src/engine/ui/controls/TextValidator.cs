namespace Orvix.Engine;

/// <summary>Decides what a character typed or pasted into a text field does.</summary>
public abstract class TextValidator
{
    /// <summary>Puts the character into the text and moves the caret, or leaves both as they are.</summary>
    /// <returns>The character that went in, or '\0'.</returns>
    public abstract char Validate(ref string text, ref int pos, char ch);
}
