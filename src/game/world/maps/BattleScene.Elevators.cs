/*
 * Takes the elevators of the current mode through a level. FindArrivalElevator must come first, as
 * it fills the fields that the rest uses. When the player steps out, the arrival elevator leaves,
 * and its departure brings the onward elevators or closes the gate. They open once all drops are
 * picked up, while RestoreElevators reaches the same state without the ride.
 */
namespace Orvix;

public partial class BattleScene
{
    private ElevatorObj m_ArriveElevaror;
    private ElevatorGate m_ArriveGate;
    private ElevatorObj m_BaseElevator;
    private ElevatorGate m_OtherGate;
    private bool m_RestoringEndedLevel;

    /// <summary>Every drop of the won level has been picked up.</summary>
    public bool LootAllDrop { get; private set; }

    public int OpenElevatorObjCount { get; private set; }

    /// <summary>The elevators of the current mode; in a normal step, elevator i leads to alternative i.</summary>
    public ElevatorObj[] Elevators => m_CurrentMapModeObj.ElevatorObjs;

    private bool HasSingleElevator => m_MapMode is MapMode.Boss or MapMode.Tutorial or MapMode.Challenge;

    private void FindArrivalElevator()
    {
        // Modes with several elevators need at least one normal one, since FindIndex would
        // otherwise give -1, which is no valid index.
        int arrival = HasSingleElevator ? 0 : Array.FindIndex(Elevators, elevator => elevator.IsNormal);
        m_ArriveElevaror = Elevators[arrival];
        m_ArriveGate = m_CurrentMapModeObj.ElevatorGates[arrival];
        if (m_MapMode == MapMode.Final)
            m_BaseElevator = Array.Find(Elevators, elevator => !elevator.IsNormal);
        // Picks the other gate of the first two: arrival 0 gives gate 1, any other arrival gives
        // gate 0.
        m_OtherGate = HasSingleElevator ? null : m_CurrentMapModeObj.ElevatorGates[arrival == 0 ? 1 : 0];
    }

    private void PlayerExitArriveElevator()
    {
        m_ArriveElevaror.PlayCloseAndLeave(null, OnArrivalElevatorLeft, null);
        foreach (ElevatorObj elevator in Elevators)
            elevator.SetObstain(true);
        // Drops the exit handler, so stepping out of the area again doesn't call it.
        m_ArriveElevaror.InsideArea.Action_OnExit = null;
    }

    private void OnArrivalElevatorLeft()
    {
        if (HasSingleElevator)
            m_ArriveGate.PlayClose(null);
        else
            BringOnwardElevators();
    }

    private void BringOnwardElevators()
    {
        if (m_MapMode == MapMode.Final)
        {
            m_BaseElevator.PlayArrive();
            m_ArriveGate.PlayClose(null);
        }
        else if (m_MapMode == MapMode.Normal)
        {
            for (int i = 0; i < Elevators.Length; i++)
            {
                // m_NextLevels needs an entry for each elevator, in the same order.
                Elevators[i].SetSkin(m_NextLevels[i]);
                Elevators[i].PlayArrive();
            }
        }
    }

    private void RestoreElevators()
    {
        foreach (ElevatorObj elevator in Elevators)
            elevator.SetObstain(true);
        foreach (ElevatorGate gate in m_CurrentMapModeObj.ElevatorGates)
            gate.PlayOpen(null);

        BringOnwardElevators();
        // Makes up for the opening that OnLootedAllDrop holds back while a level is being
        // restored.
        if (LootAllDrop)
            OpenLevelElevators();
    }

    private void OnLootedAllDrop()
    {
        LootAllDrop = true;

        // A restored level without rewards reports this before its elevators are in place.
        if (!m_RestoringEndedLevel)
            OpenLevelElevators();
    }

    private void OpenLevelElevators()
    {
        for (int i = 0; i < Elevators.Length; i++)
        {
            // Replaces whatever track 0 is playing, so a restored elevator skips the arrival begun
            // just before.
            Elevators[i].PlayOpen();
            Elevators[i].SetObstain(false);
            OfferLevelElevator(Elevators[i], i);
            OpenElevatorObjCount++;
        }
    }
}
