/*
 * Turns a level's progress into a place on the line through the TrailPoint children and keeps the
 * platform there. OnCreated measures the segments once; OnFrame then moves the platform while the
 * level given to SetLevel runs, and SetNotStart and SetOnEnd put it at either end. When the hub
 * reports the finish, the animator is switched on, and the exit of its state switches it off again
 * and hides the unfinished marker.
 */
namespace Orvix;

/// <summary>A rail: shows its platform at the point that matches the level's progress.</summary>
public class TrailLevelPath : Behaviour
{
    public Action OnEnterTrailPlatform;

    [Bind] private Animator m_Ani;
    [Bind] private TrailPlatfotm m_TrailPlatfotm;
    [Bind] private SceneObject m_NotFinishedObj;
    private List<TrailPoint> m_Points;
    private TrailLevel m_TrailLevel;
    /// <summary>
    /// Entry i is the distance from corner i to corner i + 1, so there is one entry fewer than
    /// there are corners.
    /// </summary>
    private float[] m_PathLengths;
    private float m_TotalLength;

    public TrailPlatfotm Platform => m_TrailPlatfotm;

    public void SetLevel(TrailLevel level) => m_TrailLevel = level;

    public void SetNotStart()
    {
        m_TrailPlatfotm.SceneObject.Position = Corner(0);
        m_NotFinishedObj.SetActive(true);
        m_TrailPlatfotm.PlayInactive();
    }

    public void SetOnEnd()
    {
        m_TrailPlatfotm.SceneObject.Position = Corner(m_Points.Count - 1);
        m_NotFinishedObj.SetActive(false);
        m_TrailPlatfotm.PlayFinished();
    }

    /// <summary>The point that share of the way along the rail.</summary>
    public Vector2 PointAt(float progress, int totalProgress)
    {
        // With segments of 3 and 5, progress 4 of 8 gives a distance of 4. That is past the first
        // segment, which leaves 1, so the point lies one unit from corner 1 towards corner 2.
        float distance = m_TotalLength * progress / totalProgress;
        for (int i = 0; i < m_PathLengths.Length; i++)
        {
            // The strict comparison passes over a segment of length zero, whose direction could
            // not be normalized.
            if (distance < m_PathLengths[i])
                return Corner(i) + (Corner(i + 1) - Corner(i)).Normalized() * distance;
            distance -= m_PathLengths[i];
        }

        // Full progress uses up all segments and ends here, exactly on the last corner.
        return Corner(m_Points.Count - 1);
    }

    protected override void OnCreated()
    {
        m_Points = SceneObject.GetAllInChildren<TrailPoint>();
        // Needs at least one point, since a negative length would throw.
        m_PathLengths = new float[m_Points.Count - 1];
        for (int i = 0; i < m_PathLengths.Length; i++)
        {
            m_PathLengths[i] = Vector2.Distance(Corner(i), Corner(i + 1));
            m_TotalLength += m_PathLengths[i];
        }

        // The drawn track follows the points, so a map has only to place those.
        foreach (LineRenderer track in SceneObject.GetAllInChildren<LineRenderer>(true))
        {
            track.PointCount = m_Points.Count;
            for (int i = 0; i < m_Points.Count; i++)
                track.SetPoint(i, track.SceneObject.ToLocal(Corner(i)));
        }

        m_NotFinishedObj.Position = Corner(m_Points.Count - 1);
        m_TrailPlatfotm.OnEnterTrailPlatform = EnterTrailPlatform;
        EventHub.I.OnFinishTrailPlatform += OnFinishTrailPlatform;
        EventHub.I.OnGameFreeze += OnGameFreeze;
        m_Ani.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnFinishAniEnd);
    }

    protected override void OnDestroyed()
    {
        EventHub.I.OnFinishTrailPlatform -= OnFinishTrailPlatform;
        EventHub.I.OnGameFreeze -= OnGameFreeze;
    }

    protected override void OnFrame()
    {
        // The pattern also fails while no level is set, so the platform then stays where it was
        // put.
        if (m_TrailLevel is { Start: true, End: false })
            m_TrailPlatfotm.SceneObject.Position = PointAt(m_TrailLevel.Progress, m_TrailLevel.TotalProgress);
    }

    private Vector2 Corner(int index) => m_Points[index].SceneObject.Position;

    private void EnterTrailPlatform() => OnEnterTrailPlatform?.Invoke();

    private void OnFinishTrailPlatform() => m_Ani.Enabled = true;

    private void OnGameFreeze(bool freeze) => m_Ani.Speed = freeze ? 0f : 1f;

    private void OnFinishAniEnd(AnimatorStateInfo state, int layer)
    {
        m_Ani.Enabled = false;
        m_NotFinishedObj.SetActive(false);
    }
}
