/*
 * Fills one row from an organ, its value, its zero-based rank and the filled share of its bar. The
 * panel calls ShowData on rows it takes from a pool, so each call must set again whatever an
 * earlier organ left behind.
 */
namespace Orvix.UI;

/// <summary>One organ's row in the statistics panel.</summary>
public class StatisticsUnit : Behaviour
{
    private const int LastRankBackground = 3;

    /// <summary>Each divisor leaves hundredths of its unit, so that the text is cut off and never rounded up.</summary>
    private static readonly (long Divisor, string Suffix)[] ValueClasses = [(10_000_000, "b"), (10_000, "m"), (10, "k")];

    [Bind] private SceneObject[] m_RankBgObj;
    [Bind] private Label m_RankText;
    [Bind] private SceneObject m_BrainObj;
    [Bind] private SceneObject m_GeneBrainObj;
    [Bind] private Label m_BrainIndexText;
    [Bind] private Image m_NodeImg;
    [Bind] private Label m_NodeIndexText;
    [Bind] private Image m_BarImg;
    [Bind] private Label m_StatisticsText;

    public SkillNode SkillNode { get; private set; }

    public static string FormatValue(long v)
    {
        foreach (var (divisor, suffix) in ValueClasses)
        {
            // The classes run from largest to smallest and the first that fits wins. For 1,239,999
            // the class "m" applies: whole division by 10,000 gives 123, shown as 1.23m. Values
            // below 1,000 fit no class and are written whole.
            if (v >= divisor * 100)
                return LocalFormat.Current.Number(v / divisor / 100f, "0.00") + suffix;
        }

        return LocalFormat.Current.Whole(v);
    }

    public void ShowData(SkillNode node, long v, int rank, float f)
    {
        SkillNode = node;
        m_NodeImg.Sprite = AssetManager.LoadSkillIcon(node.Csv.icon, SceneObject);
        BrainNode brain = node.connectedBrainNode;
        m_BrainObj.SetActive(!brain.TempBrain);
        m_GeneBrainObj.SetActive(brain.TempBrain);
        m_BrainIndexText.SetNumber(brain.Index + 1);
        m_NodeIndexText.SetNumber(DepthOf(node));
        m_StatisticsText.Text = FormatValue(v);
        m_BarImg.FillAmount = f;
        SetRank(rank);
    }

    public void SetRank(int r)
    {
        // Ranks 0 to 2 have a background of their own, and later ranks share the one at index 3.
        m_RankBgObj.ShowOnly(Math.Min(r, LastRankBackground));
        m_RankText.SetNumber(r + 1);
    }

    /// <summary>
    /// Counts the steps up to the root: a node without a parent gives 0, its child 1.
    /// </summary>
    private static int DepthOf(SkillNode node) => node.parentNode == null ? 0 : DepthOf(node.parentNode) + 1;
}
