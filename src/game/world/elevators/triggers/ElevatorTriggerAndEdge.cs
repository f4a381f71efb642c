namespace Orvix;

/// <summary>An elevator's zones, and the solid edge that closes it off.</summary>
public class ElevatorTriggerAndEdge : Behaviour
{
    [Bind] public EnterElevatorTrigger m_EnterTrigger;
    [Bind] public ArriveElevatorTrigger m_ArriveTrigger;
    [Bind] public InsideChangeLayerTrigger m_InsideTrigger;
    [Bind] public OutsideChangeLayerTrigger m_OutsideTrigger;
    [Bind] public TriggerArea m_InsideArea;
    [Bind] public TriggerArea m_Obstain;
}
