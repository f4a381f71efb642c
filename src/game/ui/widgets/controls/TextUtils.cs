/*
 * Builds captions such as "(+", icon, "5)" as rich text, formatted with the invariant culture so
 * that numbers read the same under each system language.
 */
using System.Globalization;

namespace Orvix.UI;

/// <summary>Captions with an inline resource icon.</summary>
public static class TextUtils
{
    public static string CellNumText(int num) => string.Format(CultureInfo.InvariantCulture, "(+<sprite name=\"Cell\">{0})", num);

    public static string GeneFragmentNumText(int num) =>
        string.Format(CultureInfo.InvariantCulture, "(+<sprite name=\"GeneFrag\">{0})", num);
}
