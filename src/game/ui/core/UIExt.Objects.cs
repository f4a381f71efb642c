using System.Globalization;

namespace Orvix.UI;

public static partial class UIExt
{
    public static void SetShown(this Behaviour part, bool shown) => part.SceneObject.SetActive(shown);

    /// <summary>Shows the entry at <paramref name="index"/> and hides the others.</summary>
    public static void ShowOnly(this IReadOnlyList<SceneObject> objects, int index)
    {
        for (int i = 0; i < objects.Count; i++)
            objects[i].SetActive(i == index);
    }

    /// <summary>Shows the first <paramref name="count"/> entries and hides the rest.</summary>
    public static void ShowFirst(this IReadOnlyList<SceneObject> objects, int count)
    {
        for (int i = 0; i < objects.Count; i++)
            objects[i].SetActive(i < count);
    }

    /// <summary>Shows one part per item, making more parts when there are too few and hiding the surplus.</summary>
    public static void ShowEach<TPart, TItem>(
        this List<TPart> parts, IReadOnlyList<TItem> items, Func<TPart> create, Action<TPart, TItem> show) where TPart : Behaviour
    {
        while (parts.Count < items.Count)
            parts.Add(create());

        for (int i = 0; i < parts.Count; i++)
        {
            parts[i].SetShown(i < items.Count);
            if (i < items.Count)
                show(parts[i], items[i]);
        }
    }

    public static void SetNumber(this Label label, int number) => label.Text = LocalFormat.Current.Whole(number);

    public static void DestroyAllChildren(this SceneObject tr, bool immediately = false, Func<SceneObject, bool> skipFilter = null)
    {
        for (int i = tr.Children.Count - 1; i >= 0; i--)
        {
            SceneObject child = tr.Children[i];
            if (skipFilter != null && skipFilter(child))
                continue;

            if (immediately)
                child.DestroyNow();
            else
                child.Destroy();
        }
    }

    public static SceneObject Get(this SceneObject parent, string path) => parent.Find(path);

    public static T Get<T>(this SceneObject parent, string path) where T : Behaviour => parent.Find(path)?.Get<T>();

    public static void ForeachChild(this SceneObject parent, Action<SceneObject> action)
    {
        for (int i = 0; i < parent.Children.Count; i++)
            action(parent.Children[i]);
    }

    public static void RegUpdate(this IUpdate obj, bool add) => GameDriver.I.RegUpdate(obj, add);

    public static void RegFixedUpdate(this IFixedUpdate obj, bool add) => GameDriver.I.RegFixedUpdate(obj, add);

    public static string ToHexString(this Color color)
    {
        int rgba = ((int)(color.R * 255) << 24) + ((int)(color.G * 255) << 16) + ((int)(color.B * 255) << 8) + (int)(color.A * 255);
        return string.Format(CultureInfo.InvariantCulture, "#{0:X}", rgba);
    }

    /// <summary>
    /// A sprite over the picture's rectangle from its corner, <paramref name="width"/> by <paramref name="height"/> pixels (0
    /// for the picture's own), with its pivot at the centre.
    /// </summary>
    public static Sprite CreateSprite(Sprite texture, int width = 0, int height = 0)
    {
        var size = new Vector2(width == 0 ? texture.Rect.Width : width, height == 0 ? texture.Rect.Height : height);
        return texture.Crop(new Rect(Vector2.Zero, size), size / 2);
    }

    public static int GetListenerNumber(this Signal e) => e.Count;

    public static int GetListenerNumber<T1, T2>(this Signal<T1, T2> e) => e.Count;
}
