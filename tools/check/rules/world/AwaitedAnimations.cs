/*
 * Loads the prefab of each template and asks its behaviours, one by one, which animations, states
 * and events they would wait for in vain. Faults picks the demands by the type of the behaviour.
 * The small helpers then do the comparing: Lacking and Silent for clips and their events,
 * Unreported for controller states that must end, FilmFaults for films named in tables. The wanted
 * names come mostly from constants of the game's own classes, so a constant changed there changes
 * the demand here.
 */
using System.Reflection;

namespace Orvix.Tools;

/// <summary>Elevators, pads, facilities and chests have every animation and event that their classes wait for.</summary>
/// <remarks>The way from map to map hangs on these, and one that is missing is a dead end without a message.</remarks>
internal sealed class AwaitedAnimations : Rule
{
    /// <summary>
    /// Inactive parts are taken in as well, and a part of a type that Faults does not list yields
    /// nothing.
    /// </summary>
    public override IEnumerable<string> Findings(CheckedContent content) =>
        from template in content.Templates
        from part in AssetManager.LoadPrefab(new ContentFile(template.Path).Key, false, null!).GetAllInChildren<Behaviour>(true)
        from fault in Faults(part, content)
        select $"{template.Path}: {part.SceneObject.Name}: {fault}";

    /// <summary>
    /// The first arm that fits decides, so a class with demands of its own must stand above any
    /// base class listed here.
    /// </summary>
    private static IEnumerable<string> Faults(Behaviour part, CheckedContent content) => part switch
    {
        ElevatorObj elevator => ElevatorFaults(elevator),
        ElevatorGate gate => Lacking(gate.Ani, ElevatorGate.OpenAni, ElevatorGate.CloseAni),
        BaseElevator => BaseElevatorFaults(Field<Skeleton>(part, "m_Ani")),
        LevelBeginTrigger or TrailPlatfotm => Lacking(Field<Skeleton>(part, "m_Ani"), NamesIn(part)),
        PlatformLevelTrigger => PlatformFaults(Field<Skeleton>(part, "m_Ani"), NamesIn(part)),
        TrailLevelPath => Unreported(Field<Animator>(part, "m_Ani").Controller, null),
        RangeElevator => Unreported(part.SceneObject.GetInChildren<Animator>(true)?.Controller, RangeElevator.ArriveState),
        FacilityObj facility => FacilityFaults(facility),
        MapDropChest => ChestFaults(Field<AnimatorController>(part, "m_Normal"))
            .Concat(ChestFaults(Field<AnimatorController>(part, "m_Jackpot"))),
        MapDropItem => HeapFaults(),
        UITaskBrief => Unreported(Field<Animator>(part, "m_CompleteAni").Controller, UITaskBrief.CompleteState),
        UITaskDetail => FilmFaults(Field<Animator>(part, "m_Animator"), TaskFilms(content)),
        UITutorial => FilmFaults(Field<Animator>(part, "m_Ani"), TutorialFilms()),
        _ => [],
    };

    /// <summary>
    /// Finds a non-public instance field by its name, so renaming the field in the game's class
    /// breaks this at run time and not at compile time. GetField does not return the private fields
    /// of a base class; for a derived part the field must be protected or declared in the part's
    /// own class, else the null lookup throws.
    /// </summary>
    private static T Field<T>(Behaviour part, string name) =>
        (T)part.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(part)!;

    /// <summary>A pad's text constants are the names of its animations.</summary>
    private static string[] NamesIn(Behaviour pad) =>
        [.. pad.GetType().GetFields().Where(field => field.IsLiteral).Select(field => field.GetRawConstantValue()).OfType<string>()];

    /// <summary>
    /// A skeleton without Animations lacks all the names asked for.
    /// </summary>
    private static IEnumerable<string> Lacking(Skeleton skeleton, params string[] animations) =>
        animations.Where(name => skeleton.Animations?.FindClip(name) == null).Select(name => $"there is no animation {name}");

    /// <summary>
    /// A clip that is null gives no finding, as there is nothing to search for events. An event set
    /// after the end of the clip counts as never sent: at 2.5 seconds in a clip of 2 it is
    /// reported.
    /// </summary>
    private static IEnumerable<string> Silent(AnimationClip? clip, params string[] events) => events
        .Where(name => clip != null && !clip.Events.Any(due => due.Method == name && due.Time <= clip.Length))
        .Select(name => $"its animation {clip!.Name} never sends {name}");

    /// <param name="name">Null for the controller's first state.</param>
    private static IEnumerable<string> Unreported(AnimatorController? controller, string? name)
    {
        // A missing controller or state leaves this null, which the next test reports like a state
        // that does not end. The state must both end by itself and carry the behaviour; one of the
        // two is not enough.
        AnimatorState? state = controller?.States.FirstOrDefault(state => name == null || state.Name == name);
        if (state is not { EndsByItself: true } || !state.ScriptTypes.Contains(typeof(GeneralAnimatorStateMachineBehaviour)))
            yield return $"{controller?.Name} needs a state {name} that ends by itself "
                + $"and carries {nameof(GeneralAnimatorStateMachineBehaviour)}";
    }

    /// <summary>
    /// Shared by both kinds of elevator.
    /// </summary>
    private static IEnumerable<string> CabinFaults(Skeleton skeleton)
    {
        if (skeleton.SceneObject.FindDescendant(ElevatorObj.PlayerBone) == null)
            yield return $"there is no bone {ElevatorObj.PlayerBone}";
    }

    private static IEnumerable<string> ElevatorFaults(ElevatorObj elevator)
    {
        Skeleton skeleton = elevator.Ani;
        SkeletonSlot? icon = skeleton.FindSlot(ElevatorObj.IconSlot);
        // The skins and attachments follow the enums, so a new LevelType or TrialDropType asks for
        // its art without a change here. Except also drops repeats: a missing skin that several
        // level types share is reported once. Without the icon slot, each reward is reported as
        // lacking.
        return
        [
            .. CabinFaults(skeleton),
            .. Lacking(skeleton, ElevatorObj.ArriveAni, ElevatorObj.OpenAni, ElevatorObj.CloseAni, ElevatorObj.LeaveAni,
                ElevatorObj.BeforeArriveAni, ElevatorObj.SuperMixedAni),
            .. Silent(skeleton.Animations?.FindClip(ElevatorObj.LeaveAni), ElevatorObj.BlackoutEvent, ElevatorObj.CloseGateEvent),
            .. Enum.GetValues<LevelType>().Select(ElevatorObj.SkinFor).Except(skeleton.Skins.Keys)
                .Select(skin => $"there is no skin {skin}"),
            .. Enum.GetNames<TrialDropType>().Where(reward => icon?.Attachments.ContainsKey(reward) != true)
                .Select(reward => $"the slot {ElevatorObj.IconSlot} has no attachment {reward}"),
        ];
    }

    /// <summary>
    /// Each event is looked for only in the clip that has to send it: the removal of the player in
    /// OutAni, the return in BackAni.
    /// </summary>
    private static IEnumerable<string> BaseElevatorFaults(Skeleton skeleton) =>
    [
        .. CabinFaults(skeleton),
        .. Lacking(skeleton, BaseElevator.StandbyAni, BaseElevator.EvokeEnterAni, BaseElevator.EvokeIdleAni,
            BaseElevator.EvokeLeaveAni,
            BaseElevator.OutAni, BaseElevator.BackAni),
        .. Silent(skeleton.Animations?.FindClip(BaseElevator.OutAni), BaseElevator.PlayerRemoveEvent),
        .. Silent(skeleton.Animations?.FindClip(BaseElevator.BackAni), BaseElevator.PlayerShowEvent),
    ];

    /// <summary>
    /// The string is walked as two characters, G and D. Slots are counted by their first letter
    /// alone, and the count must match exactly, so any further slot whose name starts with one of
    /// these letters is a fault too.
    /// </summary>
    private static IEnumerable<string> PlatformFaults(Skeleton skeleton, string[] animations) =>
        Lacking(skeleton, animations).Concat("GD"
            .Where(ring => skeleton.Slots.Count(slot => slot.Name[0] == ring) != PlatformLevelTrigger.SegmentCount)
            .Select(ring => $"it needs {PlatformLevelTrigger.SegmentCount} slots named {ring} and a number"));

    private static IEnumerable<string> FacilityFaults(FacilityObj facility)
    {
        // The highest level a facility reaches. Level 0 has a look as well, hence the 1 added
        // below: a shop with 2 takes the first three of LevelKeys.
        int highestLevel = facility.FacilityType switch { FacilityType.OrganFacility => 4, FacilityType.Shop => 2, _ => 1 };
        string[] awaited = facility switch
        {
            SpecialReturnFacility => [SpecialReturnFacility.BackState],
            RangeNormal => [FacilityObj.UpgradeState, RangeNormal.OutState],
            _ => [FacilityObj.UpgradeState],
        };
        foreach (string look in FacilityObj.LevelKeys.Take(highestLevel + 1))
        {
            // The path is built from the name of the scene object, so renaming the object in the
            // prefab changes which controllers are sought.
            var controller =
                Assets.Load<AnimatorController>(AssetManager.GetFacilityAnimatorControllerPath(facility.SceneObject.Name, look));
            // A look without a controller gives one finding instead of one for each awaited state.
            IEnumerable<string> faults =
                controller == null ? [$"there is no look {look}"] : awaited.SelectMany(state => Unreported(controller, state));
            foreach (string fault in faults)
                yield return fault;
        }
    }

    /// <summary>
    /// Only BornState has to end by itself; for the other two it is enough that they exist. The
    /// clip of ActiveState must call dropitems, which is matched by the method's name.
    /// </summary>
    private static IEnumerable<string> ChestFaults(AnimatorController controller) =>
    [
        .. Unreported(controller, MapDropChest.BornState),
        .. new[] { MapDropChest.ActiveState, MapDropChest.FinishState }.Except(controller.States.Select(state => state.Name))
            .Select(state => $"there is no state {state}"),
        .. Silent(controller.States.FirstOrDefault(state => state.Name == MapDropChest.ActiveState)?.Clip,
            nameof(ChestAniObj.dropitems)),
    ];

    /// <summary>
    /// Ten looks in all: cellx1 to cellx3, likewise for gene and battery, and ticketx1 alone. They
    /// are loaded by name and do not depend on the part that was found.
    /// </summary>
    private static IEnumerable<string> HeapFaults() =>
        from look in new[] { "cell", "gene", "battery" }
            .SelectMany(word => Enumerable.Range(1, 3).Select(size => $"{word}x{size}")).Append("ticketx1")
        from fault in Unreported(Assets.Load<AnimatorController>(AssetManager.GetMapDropAniamtorMachine(look)), MapDropItem.DeathState)
        select $"{look}: {fault}";

    /// <summary>
    /// Both columns are read, so the films for keyboard and gamepad are checked alike.
    /// </summary>
    private static IEnumerable<string> TaskFilms(CheckedContent content) =>
        content.Rows("Localize/en/TaskDetail.csv").SelectMany(row => (string[])[row["ani_keyboard"], row["ani_gamepad"]]);

    /// <summary>
    /// Pages that are not found, or that show something other than an animation, drop out here.
    /// </summary>
    private static IEnumerable<string> TutorialFilms() =>
        CsvManager.Instance.CsvTutorialDic.Values
            .SelectMany(entry => entry.keyboard_pages.Concat(entry.gamepad_pages))
            .Select(CsvManager.Instance.GetCsvTutorialContent)
            .Where(page => page?.type == TutorialContentType.Animation)
            .Select(page => page.Res);

    /// <summary>
    /// Distinct keeps a film that several rows name from being reported more than once, and an
    /// empty name means that no film is wanted.
    /// </summary>
    private static IEnumerable<string> FilmFaults(Animator animator, IEnumerable<string> films) =>
        films.Distinct().Where(film => film != "" && !animator.HasState(film)).Select(film => $"there is no film {film}");
}
