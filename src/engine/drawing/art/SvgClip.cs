/*
 * Holds the timing and keys of one clip and applies them to a drawing's tree at a given progress.
 * The constructor reads only the element it is given and does not follow "from", so an inheriting
 * clip has to go through Flatten first to gain the other's attributes and keys.
 * FromStandardAnimation makes up a clip without keys, which carries only a length and whether it
 * loops.
 */
using System.Xml.Linq;

namespace Orvix.Engine;

/// <summary>A named movement of a drawing's parts.</summary>
internal sealed class SvgClip
{
    private static readonly string[] s_Attributes = ["name", "dur", "loop", "fps", "frames", "from", "begin"];

    private readonly SvgKey[] m_Keys;

    public SvgClip(XElement clip)
    {
        if (clip.Attributes().FirstOrDefault(attribute => !s_Attributes.Contains(attribute.Name.LocalName)) is { } unknown)
            throw SvgValues.Error(clip, $"a clip has no attribute \"{unknown.Name}\"");

        Name = NameOf(clip);
        Duration = SvgValues.Positive(clip, "dur") ?? throw SvgValues.Error(clip, $"clip \"{Name}\" needs a dur in seconds");
        Begin = SvgValues.Number(clip, "begin") ?? 0;
        Loops = (string?)clip.Attribute("loop") == "true";
        FramesPerSecond = SvgValues.Positive(clip, "fps");
        FrameCount = SvgValues.Positive(clip, "frames");
        m_Keys = [.. clip.Elements().Select(key => new SvgKey(key))];
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>Where the clip starts on the time line of the file's standard animation elements.</summary>
    public float Begin { get; }

    public bool Loops { get; }

    public float? FramesPerSecond { get; }

    public float? FrameCount { get; }

    public static string NameOf(XElement clip) =>
        (string?)clip.Attribute("name") ?? throw SvgValues.Error(clip, "a clip needs a name");

    /// <summary>Copies a clip, with the attributes and keys of the clip that it is "from" ahead of its own.</summary>
    public static XElement Flatten(XElement clip, List<XElement> all)
    {
        var copy = new XElement(clip);
        if ((string?)clip.Attribute("from") is { } from)
        {
            // Leaving this clip out at each step ends a circle of references: if a is from b and b
            // from a, the second step no longer finds a and throws.
            List<XElement> others = [.. all.Where(other => other != clip)];
            XElement parent = Flatten(
                others.Find(other => NameOf(other) == from) ?? throw SvgValues.Error(clip, $"there is no clip \"{from}\""), others);
            copy.Add(parent.Attributes().Where(attribute => copy.Attribute(attribute.Name) is null).ToList());
            // Inherited keys go in front, so the clip's own stay at the tail, and the reversed
            // pairing below relies on that: with two inherited and three own keys it matches the
            // last three and stops.
            copy.AddFirst(parent.Elements());
        }

        // Copies lose their line numbers.
        foreach ((XElement copied, XElement written) in copy.Elements().Reverse().Zip(clip.Elements().Reverse()))
            copied.AddAnnotation(written);
        copy.AddAnnotation(clip);
        return copy;
    }

    public static void CheckParts(XElement clip, XElement root)
    {
        foreach (XElement key in clip.Elements())
        {
            if (SvgKey.PartsOf(key).FirstOrDefault(part => !root.Descendants().Any(e => SvgKey.IsPart(e, part))) is { } missing)
                throw SvgValues.Error(key, $"no element has the id or class \"{missing}\"");
        }
    }

    /// <summary>The one clip of a file that is animated with standard elements alone, as long as the longest of them.</summary>
    public static SvgClip? FromStandardAnimation(XElement root)
    {
        // The prefix takes in animateTransform and animateMotion as well, but not set.
        List<XElement> timed = [.. root.Descendants().Where(e => e.Name.LocalName.StartsWith("animate", StringComparison.Ordinal))];
        // Without such elements DefaultIfEmpty supplies 0, so Max does not throw and the result is
        // null. A begin of 0.5 with a dur of 1, beside a begin of 0 with a dur of 1.2, gives 1.5.
        float length = timed.Select(e => Seconds(e, "begin") + Seconds(e, "dur")).DefaultIfEmpty().Max();
        if (length <= 0)
            return null;

        bool loops = timed.Exists(e => (string?)e.Attribute("repeatCount") == "indefinite");
        return new SvgClip(
            new XElement("clip", new XAttribute("name", "main"), new XAttribute("dur", length), new XAttribute("loop", loops)));
    }

    public void Pose(XElement whole, float progress)
    {
        // Keys run in document order, so a clip's own act on the tree after the inherited ones.
        foreach (SvgKey key in m_Keys)
            key.Apply(whole, progress, Loops);
    }

    private static float Seconds(XElement element, string attribute)
    {
        string text = (string?)element.Attribute(attribute) ?? "";
        // Only the first number counts, and a negative one becomes 0; with the ending "ms", 250
        // becomes 0.25.
        return Math.Max(0, SvgValues.Numbers(text).FirstOrDefault()) / (text.EndsWith("ms", StringComparison.Ordinal) ? 1000 : 1);
    }
}
