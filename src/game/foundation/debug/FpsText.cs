/*
 * Averages the last 100 frame times from a ring buffer and refreshes the rate about twice a
 * second, while the size text is rewritten only when the screen size changes.
 */
using System.Globalization;

namespace Orvix;

/// <summary>Shows the frame rate and the screen size, when the game is started with "-fps".</summary>
public class FpsText : Behaviour
{
    private const float m_FPSInterval = 0.5f;

    private readonly float[] m_FrameTimes = new float[100];

    [Bind] private Label m_FPSText;
    [Bind] private Label m_ScreenText;
    private int m_FrameIndex;
    private float m_Elapsed;
    private (int Width, int Height) m_ShownSize;

    protected override void OnCreated()
    {
        if (!PlatformCfg.CommandLineArgs.Any(option => option.Main == "fps"))
            SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        m_FrameTimes[m_FrameIndex] = Time.Delta;
        m_FrameIndex = (m_FrameIndex + 1) % m_FrameTimes.Length;
        m_Elapsed += Time.Delta;
        if (m_Elapsed > m_FPSInterval)
        {
            // Slots not yet filled are zero and are skipped, or the rate would read too high at
            // the start. If none is left, m_Elapsed stands in, as Average throws on an empty
            // sequence. A mean of 0.02 s shows 50; fractions are cut off.
            float meanFrameTime = m_FrameTimes.Where(seconds => seconds > 0).DefaultIfEmpty(m_Elapsed).Average();
            m_FPSText.Text = ((int)(1 / meanFrameTime)).ToString(CultureInfo.InvariantCulture);
            m_Elapsed -= m_FPSInterval;
        }

        if (m_ShownSize != (Screen.Width, Screen.Height))
        {
            m_ShownSize = (Screen.Width, Screen.Height);
            m_ScreenText.Text = $"@{Screen.Width}*{Screen.Height}";
        }
    }
}
