/*
 * Sets up a room with three elevators: the middle one brings the player in, and the outer two
 * offer the trial's first levels. OnLoadStartMap wires them and starts the arrival; once the
 * player steps out, the middle elevator closes and leaves. The plot box offers its story button
 * only while the player stands in it.
 */
namespace Orvix;

/// <summary>An area's start room, where the player reads the trial's story and picks its first level.</summary>
public class StartRoomScene : TrialScene
{
    [Bind] private MapModeObj m_Start;
    [Bind] private PlotBoxObj m_PlotBox;
    private ElevatorObj m_BaseElevaror;
    private ElevatorGate m_BaseGate;
    private ElevatorObj[] m_LevelElevators;

    public MapModeObj Start => m_Start;

    private static int Story => TrialData.GetData().Csv.story;

    public void OnLoadStartMap()
    {
        m_NextLevels = TrialData.GetData().Levels[0];
        m_Start.SetElevator(false);
        m_BaseElevaror = m_Start.ElevatorObjs[1];
        m_BaseGate = m_Start.ElevatorGates[1];
        m_BaseElevaror.InsideArea.Action_OnExit = PlayerExitBaseElevator;

        // Elevators 0 and 2 take level choices 0 and 1, so m_NextLevels must hold at least two
        // entries.
        m_LevelElevators = [m_Start.ElevatorObjs[0], m_Start.ElevatorObjs[2]];
        for (int i = 0; i < m_LevelElevators.Length; i++)
        {
            OfferLevelElevator(m_LevelElevators[i], i);
            m_LevelElevators[i].SetSkin(m_NextLevels[i]);
        }

        Camera2D.Instance.FixPosition(m_BaseElevaror.GetPlayerPointPos());
        m_BaseElevaror.PlayBeforeArrive();
        m_BaseElevaror.ShowAsBackLayer();
        ArriveBy(m_BaseElevaror, m_BaseGate, () => Array.ForEach(m_LevelElevators, elevator => elevator.PlayOpen()));
        // Story number 0 means that there is nothing to read, so the box is hidden.
        m_PlotBox.SceneObject.SetActive(Story != 0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_PlotBox.OnEnter = OnEnterPlotBox;
        m_PlotBox.OnExit = OnExitPlotBox;
    }

    private static void OnEnterPlotBox()
    {
        // Read once, so the button opens the same story that was checked here.
        int story = Story;
        if (story != 0)
            UIManager.Instance.GetUIMain<UICombat>()?.ShowReadStoryBtn(() => UIManager.Instance.ShowUI<UIStory>().ShowUI(story));
    }

    private static void OnExitPlotBox() => UIManager.Instance.GetUIMain<UICombat>()?.HideReadStoryBtn();

    private void PlayerExitBaseElevator()
    {
        m_BaseElevaror.PlayCloseAndLeave(null, null, e =>
        {
            if (e.Name == ElevatorObj.CloseGateEvent)
                m_BaseGate.PlayClose(null);
        });
        // Dropped after the first exit, so stepping through the area again does not start the
        // departure twice.
        m_BaseElevaror.InsideArea.Action_OnExit = null;
        m_BaseElevaror.SetObstain(true);
    }
}
