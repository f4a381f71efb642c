namespace Orvix.Engine;

/// <summary>
/// Where a line may end: at spaces and hyphens, and between Chinese or Japanese characters unless that strands punctuation.
/// </summary>
internal static class LineBreaks
{
    private const string NeverFirst = ",.!?:;)]}%…‥、。，．！？：；）］｝」』】》〉〕”’％ー～・々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ";
    private const string NeverLast = "([{（［｛「『【《〈〔“‘";

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\u3000' or '\u200b';

    public static bool Allowed(int before, int after)
    {
        if (IsSpace(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;

        bool hyphen = before is '-' or '—' or '/' && after <= char.MaxValue && char.IsLetter((char)after);
        return IsSpace(before) || hyphen || IsIdeographic(before) || IsIdeographic(after);
    }

    // Korean is left out: it breaks at its spaces.
    private static bool IsIdeographic(int codePoint) =>
        codePoint is (>= 0x2e80 and <= 0x312f) or (>= 0x3190 and <= 0x9fff) or (>= 0xf900 and <= 0xfaff)
            or (>= 0xff00 and <= 0xffef) or (>= 0x20000 and <= 0x3ffff);

    private static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);
}
