/*
 * Collects the placeholders and gates below it on creation, then builds one elevator per
 * placeholder when SetElevator is called. That call must come after OnCreated, which fills the
 * list it reads.
 */
namespace Orvix;

/// <summary>The elevators and gates that a map shows in one mode; gate i belongs to elevator i.</summary>
public class MapModeObj : Behaviour
{
    public const string LevelElevatorTemplate = "Elevator_Default_SkeletonData";
    public const string BaseElevatorTemplate = "Elevator_Base_SkeletonData";
    public const string ChallengeElevatorTemplate = "Elevator_Final_SkeletonData";

    [Bind] private MapMode m_MapMode;
    private List<ElevatorPlaceholder> m_ElevatorPlaceholders;
    private List<ElevatorGate> m_ElevatorGates;
    /// <summary>
    /// Null until SetElevator has run. Later calls keep the same elevators, even with another
    /// isChallenge.
    /// </summary>
    private ElevatorObj[] m_ElevatorObjs;

    public MapMode MapMode => m_MapMode;

    public ElevatorObj[] ElevatorObjs => m_ElevatorObjs;

    public IReadOnlyList<ElevatorGate> ElevatorGates => m_ElevatorGates;

    /// <summary>Creates the elevators on their placeholders, the first time it is called.</summary>
    public void SetElevator(bool isChallenge) =>
        m_ElevatorObjs ??= [.. m_ElevatorPlaceholders.Select(placeholder => CreateElevator(placeholder, isChallenge))];

    protected override void OnCreated()
    {
        // Elevators take the order of this list, so placeholders and gates must be found in
        // matching order for index i to mean the same shaft in both.
        m_ElevatorPlaceholders = SceneObject.GetAllInChildren<ElevatorPlaceholder>();
        m_ElevatorGates = SceneObject.GetAllInChildren<ElevatorGate>();
    }

    private static ElevatorObj CreateElevator(ElevatorPlaceholder placeholder, bool isChallenge)
    {
        // isChallenge matters only for a large door; a size other than these two throws.
        string template = placeholder.m_Size switch
        {
            ElevatorPlaceholder.SmallDoor => LevelElevatorTemplate,
            ElevatorPlaceholder.LargeDoor => isChallenge ? ChallengeElevatorTemplate : BaseElevatorTemplate,
            _ => throw new InvalidOperationException("unknown door type"),
        };
        SceneObject elevator = AssetManager.LoadElevator(template, placeholder.SceneObject);
        elevator.LocalPosition = Vector2.Zero;
        return elevator.Get<ElevatorObj>();
    }
}
