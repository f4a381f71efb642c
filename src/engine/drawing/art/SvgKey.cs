/*
 * Parses one key element and writes its values at a given moment onto the parts it names. The
 * constructor checks and normalises the tracks once; the public Apply turns the clip's progress
 * into a local time for each target, and the private one samples the tracks there. Motions are
 * joined into one transform, while other tracks set the attribute of their name. A key keeps
 * nothing between calls, so the tree passed in is all that changes.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Orvix.Engine;

/// <summary>One line of a clip: the values that some parts of the drawing pass through.</summary>
internal sealed partial class SvgKey
{
    /// <summary>
    /// Attributes not listed here are taken as tracks, so a new setting must be added or it would
    /// be written onto the parts.
    /// </summary>
    private static readonly string[] s_Settings = ["part", "times", "ease", "lag", "stagger", "repeat", "joint"];
    private static readonly string[] s_Motions = ["move", "rotate", "skew", "scale"];

    private readonly string[] m_Parts;
    private readonly Dictionary<string, string[]> m_Tracks = [];
    private readonly float[]? m_Times;
    private readonly Func<float, float> m_Ease;
    private readonly float m_Lag;
    private readonly float m_Stagger;
    private readonly float m_Repeat;
    private readonly Vector2? m_Joint;

    public SvgKey(XElement key)
    {
        if (key.Name.LocalName != "key")
            throw SvgValues.Error(key, "a clip holds only <key> elements");

        m_Parts = PartsOf(key);
        m_Times = SvgValues.Numbers(key, "times");
        m_Lag = SvgValues.Number(key, "lag") ?? 0;
        m_Stagger = SvgValues.Number(key, "stagger") ?? 0;
        m_Repeat = SvgValues.Positive(key, "repeat") ?? 1;
        m_Joint = SvgValues.Point(key, "joint");
        // An ease maps the fraction between two stops: smooth turns 0.25 into about 0.156, and
        // step stays at 0 until the next stop.
        m_Ease = (string?)key.Attribute("ease") switch
        {
            null or "smooth" => t => t * t * (3 - 2 * t),
            "linear" => t => t,
            "in" => t => t * t,
            "out" => t => t * (2 - t),
            "step" => MathF.Floor,
            _ => throw SvgValues.Error(key, "ease is smooth, linear, in, out or step"),
        };

        // Values outside 0 to 1 are filtered out and so break the equality. Equal neighbours pass
        // and make a jump, as in "0 0.5 0.5 1".
        if (m_Times is not null && !m_Times.SequenceEqual(m_Times.Where(time => time is >= 0 and <= 1).Order()))
            throw SvgValues.Error(key, "times must rise within 0 to 1");
        foreach (XAttribute track in key.Attributes().Where(attribute => !s_Settings.Contains(attribute.Name.LocalName)))
            m_Tracks[track.Name.LocalName] = ReadTrack(key, track);
    }

    /// <summary>
    /// Colours are tried first, so that the digits in "#102030" are not blended as a number.
    /// </summary>
    [GeneratedRegex(@"#[0-9a-fA-F]+|[-+]?(?:\d+\.?\d*|\.\d+)")]
    private static partial Regex BlendablePattern { get; }

    public static string[] PartsOf(XElement key) =>
        ((string?)key.Attribute("part") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static bool IsPart(XElement element, string name) =>
        SvgSource.IdOf(element) == name || element.Attribute("class")?.Value.Split(' ').Contains(name) == true;

    public void Apply(XElement whole, float progress, bool loops)
    {
        // Targets follow the order of the names, then of the document, and that position sets the
        // stagger.
        List<XElement> targets = m_Parts.Length == 0
            ? [whole]
            : [.. m_Parts.SelectMany(part => whole.Descendants().Where(element => IsPart(element, part)))];
        for (int i = 0; i < targets.Count; i++)
        {
            // With progress 0.5, lag 0.1 and stagger 0.1, the third target is at 0.5 - 0.1 - 0.2 =
            // 0.2.
            float time = progress - m_Lag - i * m_Stagger;
            time = (loops ? time : Math.Clamp(time, 0, 1)) * m_Repeat;
            // Looping times wrap, so -0.25 becomes 0.75. A clip that does not loop ends pinned at
            // 1, where wrapping would throw it back to its start.
            Apply(targets[i], !loops && time >= m_Repeat ? 1 : time - MathF.Floor(time));
        }
    }

    private string[] ReadTrack(XElement key, XAttribute track)
    {
        string name = track.Name.LocalName;
        string[] values = track.Value.Split(';', StringSplitOptions.TrimEntries);
        // A single value is constant and needs no match with the times.
        if (m_Times is not null && values.Length > 1 && values.Length != m_Times.Length)
            throw SvgValues.Error(key, $"{name} has {values.Length} values for {m_Times.Length} times");
        if (!s_Motions.Contains(name))
            return values;

        // Both numbers are written out, "2" as "2 2" for scale, so that stops have the same count
        // and Blend can pair them.
        return Array.ConvertAll(values, value => (name, SvgValues.Numbers(value)) switch
        {
            ("scale", [float both]) => SvgValues.Text(new Vector2(both)),
            ("move", [0]) => "0 0",
            ("move" or "scale", [float x, float y]) => SvgValues.Text(new Vector2(x, y)),
            ("rotate" or "skew", [float degrees]) => SvgValues.Text(degrees),
            _ => throw SvgValues.Error(key, $"\"{value}\" is no value for {name}"),
        });
    }

    private void Apply(XElement part, float time)
    {
        foreach ((string name, string[] values) in m_Tracks.Where(track => !s_Motions.Contains(track.Key)))
            part.SetAttributeValue(name, Sample(values, time));
        if (!s_Motions.Any(m_Tracks.ContainsKey))
            return;

        string Motion(string name, string function) =>
            m_Tracks.TryGetValue(name, out string[]? values) ? $" {function}({Sample(values, time)})" : "";

        Vector2 joint = m_Joint ?? SvgValues.Point(part, "data-joint") ?? Vector2.Zero;
        // SVG applies the rightmost step first: the joint goes to the origin, then scale, skew,
        // rotate and move act, and the joint goes back. Appending to the present transform lets
        // several keys add up on one part.
        part.SetAttributeValue(
            "transform",
            $"{part.Attribute("transform")?.Value} translate({SvgValues.Text(joint)}){Motion("move", "translate")}".TrimStart()
            + $"{Motion("rotate", "rotate")}{Motion("skew", "skewX")}{Motion("scale", "scale")} translate({SvgValues.Text(-joint)})");
    }

    private string Sample(string[] values, float time)
    {
        // Without times the stops are evenly spaced: three values lie at 0, 0.5 and 1. A lone
        // value returns below before this could divide by zero.
        float TimeOf(int index) => m_Times?[index] ?? (float)index / (values.Length - 1);

        if (values.Length == 1 || time < TimeOf(0))
            return values[0];
        for (int i = 1; i < values.Length; i++)
        {
            if (time < TimeOf(i))
                return Blend(values[i - 1], values[i], m_Ease((time - TimeOf(i - 1)) / (TimeOf(i) - TimeOf(i - 1))));
        }

        return values[^1];
    }

    /// <summary>Blends the numbers and colours of two values pair by pair; values of different shape do not blend.</summary>
    private static string Blend(string from, string to, float amount)
    {
        // With differing counts the earlier value holds until the next stop.
        MatchCollection targets = BlendablePattern.Matches(to);
        if (targets.Count != BlendablePattern.Count(from))
            return from;

        int next = 0;
        return BlendablePattern.Replace(from, match =>
        {
            string target = targets[next++].Value;
            if (match.Value[0] != '#' && target[0] != '#')
            {
                // The space keeps numbers apart that only a sign separated: if the -5 in "10-5"
                // became 3, the text would read 103.
                string gap = match.Index > 0 && from[match.Index - 1] != '(' ? " " : "";
                return gap + SvgValues.Text(float.Lerp(SvgValues.Numbers(match.Value)[0], SvgValues.Numbers(target)[0], amount));
            }

            return Color.TryParse(match.Value, out Color start) && Color.TryParse(target, out Color end)
                ? "#" + Color.Lerp(start, end, amount).ToHex()
                : match.Value;
        });
    }
}
