namespace Orvix.UI;

/// <summary>A pool of list entries: one that is taken is shown after its siblings, one that is returned is hidden.</summary>
public class PartPool<T>(Func<T> create, int maxSize = 10000) : ItemPool<T>(create, Show, Hide, maxSize: maxSize)
    where T : Behaviour
{
    /// <summary>Returns every entry of the list and empties it.</summary>
    public void ReleaseAll(List<T> parts)
    {
        parts.ForEach(Release);
        parts.Clear();
    }

    private static void Show(T part)
    {
        part.SetShown(true);
        part.SceneObject.SetAsLastSibling();
    }

    private static void Hide(T part) => part.SetShown(false);
}
