using System.Xml.Linq;
using Svg;
using Svg.Skia;

namespace Orvix.Engine;

/// <summary>
/// The renderer's documents of drawings, read once for a clip and posed in place for each of its frames, on any thread. The renderer
/// keeps process-wide tables keyed by the elements of every document that it reads, and a table outgrown is freed only
/// after a later collection, so that a document read for every frame filled the old generation; a document posed again
/// adds nothing to them. A document serves one painter at a time; those idle are kept up to a budget of elements, the
/// least recently used let go first.
/// </summary>
internal sealed class PosedDocuments(int budgetElements)
{
    // A boss's drawing has some 110 to 180 elements, a monster's 30 to 160, and a document takes about 0.5 to 2 KB for
    // each: this keeps some 12 to 24 MB.
    private const int SharedBudgetElements = 12_000;

    private readonly Lock m_Lock = new();

    // The most recently used first.
    private readonly LinkedList<Document> m_Idle = [];
    private int m_Elements;

    public static PosedDocuments Shared { get; } = new(SharedBudgetElements);

    /// <summary>How many documents have been read since the start.</summary>
    public int Reads { get; private set; }

    /// <summary>How many frames were posed in a document read before.</summary>
    public int Poses { get; private set; }

    public int IdleElements
    {
        get
        {
            lock (m_Lock)
                return m_Elements;
        }
    }

    /// <summary>
    /// Renders a pose of the clip, a tree made by <see cref="SvgDrawing.ToPlainSvg"/>, in an idle document of the same clip
    /// if one takes it, or in one that <paramref name="read"/> makes of it. A clip poses the same attributes in every
    /// frame, so that its documents take each other's poses.
    /// </summary>
    public T Render<T>(SvgClip clip, XElement pose, Func<XElement, SKSvg> read, Func<SKSvg, T> use)
    {
        Document? document = Take(clip);
        SKSvg svg;
        if (document is not null && document.TryPose(pose))
        {
            svg = document.Render();
            Count(posed: true);
        }
        else
        {
            svg = read(pose);
            document = Document.Of(clip, pose, svg);
            Count(posed: false);
        }

        try
        {
            return use(svg);
        }
        finally
        {
            svg.Dispose();
            if (document is not null)
                Give(document);
        }
    }

    public void Clear()
    {
        lock (m_Lock)
        {
            m_Idle.Clear();
            m_Elements = 0;
        }
    }

    private void Count(bool posed)
    {
        lock (m_Lock)
        {
            if (posed)
                Poses++;
            else
                Reads++;
        }
    }

    private Document? Take(SvgClip clip)
    {
        lock (m_Lock)
        {
            for (LinkedListNode<Document>? node = m_Idle.First; node is not null; node = node.Next)
            {
                if (node.Value.Clip != clip)
                    continue;

                m_Idle.Remove(node);
                m_Elements -= node.Value.Elements;
                return node.Value;
            }

            return null;
        }
    }

    private void Give(Document document)
    {
        lock (m_Lock)
        {
            m_Idle.AddFirst(document);
            m_Elements += document.Elements;
            while (m_Elements > budgetElements && m_Idle.Last is { } oldest)
            {
                m_Idle.RemoveLast();
                m_Elements -= oldest.Value.Elements;
            }
        }
    }

    /// <summary>
    /// A document and the pose that it holds: for each element in the order of the tree, the names of its attributes and
    /// their values. Only the values that a pose changes are kept anew, not the pose's tree, since whatever an idle
    /// document holds outlives the young collections.
    /// </summary>
    private sealed class Document
    {
        private readonly SvgDocument m_Source;
        private readonly SvgElement[] m_Elements;
        private readonly XName[] m_Tags;
        private readonly XName[][] m_Names;
        private readonly string[][] m_Values;
        private readonly bool[] m_Styled;

        private Document(SvgClip clip, SvgDocument source, List<SvgElement> elements, List<XElement> pose)
        {
            Clip = clip;
            m_Source = source;
            m_Elements = [.. elements];
            m_Tags = [.. pose.Select(element => element.Name)];
            m_Names = [.. pose.Select(element => element.Attributes().Select(attribute => attribute.Name).ToArray())];
            m_Values = [.. pose.Select(element => element.Attributes().Select(attribute => attribute.Value).ToArray())];
            m_Styled = [.. pose.Select(element => element.Attribute("style") is not null)];
        }

        public SvgClip Clip { get; }

        public int Elements => m_Elements.Length;

        /// <summary>
        /// The document that the renderer read from the pose, if it can be posed again: one with no standard animation
        /// and no style sheet, whose elements match the pose's one for one.
        /// </summary>
        public static Document? Of(SvgClip clip, XElement pose, SKSvg svg)
        {
            if (svg.SourceDocument is not { } source || svg.HasAnimations || pose.Descendants(SvgSource.Svg + "style").Any())
                return null;

            List<XElement> written = [];
            List<SvgElement> read = [];
            return Match(pose, source, written, read) ? new Document(clip, source, read, written) : null;
        }

        /// <summary>
        /// Sets on the document every attribute that differs from the pose it holds. False, leaving the document unfit
        /// for use, where the pose has other elements or attributes, or sets what a style may override.
        /// </summary>
        public bool TryPose(XElement pose)
        {
            int i = 0;
            foreach (XElement element in pose.DescendantsAndSelf())
            {
                if (i == m_Tags.Length || element.Name != m_Tags[i])
                    return false;

                XName[] names = m_Names[i];
                string[] values = m_Values[i];
                int j = 0;
                foreach (XAttribute attribute in element.Attributes())
                {
                    if (j == names.Length || attribute.Name != names[j])
                        return false;
                    if (attribute.Value != values[j])
                    {
                        if (!CanSet(attribute) || m_Styled[i])
                            return false;

                        m_Elements[i].TrySetAnimationValue(attribute.Name.LocalName, attribute.Value);
                        values[j] = attribute.Value;
                    }

                    j++;
                }

                if (j != names.Length)
                    return false;
                i++;
            }

            return i == m_Tags.Length;
        }

        public SKSvg Render()
        {
            var svg = new SKSvg();
            svg.FromSvgDocument(m_Source);
            return svg;
        }

        // Names, styles and references decide what applies where, so a pose that changes one is read anew.
        private static bool CanSet(XAttribute attribute) =>
            attribute.Name.Namespace == XNamespace.None
            && attribute.Name.LocalName is not ("id" or "class" or "style" or "href" or "clip-path" or "mask" or "filter");

        private static bool Match(XElement written, SvgElement read, List<XElement> allWritten, List<SvgElement> allRead)
        {
            List<XElement> children = [.. written.Elements()];
            if (children.Count != read.Children.Count || (string?)written.Attribute("id") is { } id && read.ID != id)
                return false;

            allWritten.Add(written);
            allRead.Add(read);
            for (int i = 0; i < children.Count; i++)
            {
                if (!Match(children[i], read.Children[i], allWritten, allRead))
                    return false;
            }

            return true;
        }
    }
}
