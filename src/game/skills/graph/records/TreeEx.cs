namespace Orvix;

/// <summary>Walks trees of records: all children of a record come before anything below them.</summary>
public static class TreeEx
{
    public static void Foreach(this SkillNodeTreeData data, Action<SkillNodeTreeData> cb, bool includeSelf) =>
        Foreach(data, record => record.ChildTreeDatas, cb, includeSelf);

    internal static void Foreach<T>(T record, Func<T, T[]> slotsOf, Action<T> visit, bool includeSelf) where T : class
    {
        if (includeSelf)
            visit(record);

        T[] children = Array.FindAll(slotsOf(record) ?? [], child => child != null);
        Array.ForEach(children, visit);
        foreach (T child in children)
            Foreach(child, slotsOf, visit, false);
    }
}
