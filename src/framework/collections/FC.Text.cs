namespace Quarn;

// Splitting and joining texts and paths.
public static partial class FC
{
    public static List<string> StringToStringList(string s, params char[] c) => string.IsNullOrEmpty(s) ? [] : [.. s.Split(c)];

    public static List<int> SplitToIntList(string s, params char[] c) => [.. SplitToIntArray(s, c)];

    public static List<int> StringToIntList(string s, params char[] c) => SplitToIntList(s, c);

    /// <summary>Joins texts; null when there are none.</summary>
    public static string Combine(IReadOnlyCollection<string> lst, char split, bool ignoreEmpty = false) =>
        lst is { Count: > 0 } ? string.Join(split, lst.Where(text => !ignoreEmpty || !string.IsNullOrEmpty(text))) : null;

    /// <summary>
    /// The way from a folder to a path, with backslashes and ignoring case; the path itself when they share no root.
    /// </summary>
    public static string GetRelativePath(string strBasePath, string strFullPath)
    {
        ArgumentNullException.ThrowIfNull(strBasePath);
        ArgumentNullException.ThrowIfNull(strFullPath);
        string[] from = Segments(Path.TrimEndingDirectorySeparator(Path.GetFullPath(strBasePath)));
        string[] to = Segments(Path.GetFullPath(strFullPath));
        int shared = from.Zip(to, StringComparer.OrdinalIgnoreCase.Equals).TakeWhile(same => same).Count();
        if (shared == 0)
            return Path.GetFullPath(strFullPath);

        int stepsUp = from.Skip(shared).Count(segment => segment.Length > 0);
        string relative = string.Concat(Enumerable.Repeat(@"..\", stepsUp)) + string.Join('\\', to[shared..]);
        return relative.Length == 0 ? @".\" : relative;

        static string[] Segments(string path) => path.Split('\\', Path.DirectorySeparatorChar);
    }
}
