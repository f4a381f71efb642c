namespace Orvix.UI;

/// <summary>Keeps the name of a plan or a plan file to 26 characters as it is typed.</summary>
public class PlanNameValidator : TextValidator
{
    private const int MaxLength = 26;

    public override char Validate(ref string text, ref int pos, char ch)
    {
        if (text.Length >= MaxLength)
        {
            UIExt.ShowGeneralTip("最长26个字符", true);
            return '\0';
        }

        text = text.Insert(pos++, ch.ToString());
        return ch;
    }
}
