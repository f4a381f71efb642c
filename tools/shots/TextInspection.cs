/*
 * Walks the labels of all the UI canvases and yields one line for each label with a fault, giving
 * its text, the fault and its path. The query is lazy, so the labels are examined as the caller
 * enumerates it. A label gets only the first fault that applies.
 */
using System.Text.RegularExpressions;

namespace Orvix.Tools;

/// <summary>Looks over the labels on show for text that is too small, has no room or was not translated.</summary>
internal static class TextInspection
{
    private const float SmallestSize = 9f;
    private const float Tolerance = 2f;

    private static readonly Regex s_Chinese = new(@"\p{IsCJKUnifiedIdeographs}");

    public static IEnumerable<string> Findings() =>
        from canvas in UIManager.Instance.Canvases
        from label in canvas.GetAllInChildren<Label>()
        let fault = FaultOf(label, canvas.WorldScale.Y)
        where fault != null
        select $"\"{label.Text}\" {fault} ({label.SceneObject.Path})";

    private static string? FaultOf(Label label, float canvasScale)
    {
        float scale = MathF.Abs(label.SceneObject.WorldScale.Y / canvasScale);
        if (label.Text.Length == 0 || scale == 0f || !label.IsRunning || label.SceneObject.GetInParent<TextField>() != null)
            return null;

        if (Locale.Code == "en" && s_Chinese.IsMatch(label.Text))
            return "is not translated";
        // The small slack absorbs float rounding: size 12 at scale 0.75 is 9 and passes, size 10
        // at 0.8 is 8 and fails.
        if (label.FontSize * scale < SmallestSize - 0.01f)
            return "is too small";

        // A label with a minimum size may shrink, so it is judged at its smallest size.
        float smallest = label.MinFontSize > 0 ? MathF.Min(label.FontSize, label.MinFontSize) : label.FontSize;
        return FitsAt(label, smallest) ? null : "has no room";
    }

    private static bool FitsAt(Label label, float size)
    {
        float own = label.FontSize;
        label.FontSize = size;
        bool fits = label.PreferredHeight <= label.Rect.Height + Tolerance
            && (label.Wrap || label.PreferredWidth <= label.Rect.Width + Tolerance);
        // The size was changed only to measure, so it must be put back.
        label.FontSize = own;
        return fits;
    }
}
