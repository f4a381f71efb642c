/*
 * Stands between signals and the actions bound to them. The first binding on a signal creates its
 * hub and subscribes one handler; when the signal is raised, that handler asks CheckOpValid, which
 * runs the hub's actions only if the current restrictions allow it and then tells the OpedEvent
 * listeners. The restrictions are shared by all routed signals and combine names, signals and
 * filters. With none set, everything passes. ResetValid lifts them all, and the setters call it
 * first unless overwrite is false.
 */
using System.Runtime.CompilerServices;

namespace Orvix.OpManagement;

/// <summary>Routes every click and drag past a check that can lock the interface down to chosen operations.</summary>
public sealed class OpManager
{
    // One hub for each routed event, for as long as its button or handler lives: a screen's widgets are made again and
    // again (a list of trials, say), and the hubs of those destroyed would otherwise keep every one of them.
    private readonly ConditionalWeakTable<Signal, OpListener_Click> ClickOpDic = [];
    private readonly ConditionalWeakTable<Signal<float, float>, OpListenet_StartDrag> StartDragOpDic = [];
    private readonly ConditionalWeakTable<Signal<Vector2, Vector2>, OpListenet_Dragging> DraggingOpDic = [];
    private readonly ConditionalWeakTable<Signal<Vector2, Vector2>, OpListenet_EndDrag> EndDragOpDic = [];
    /// <summary>
    /// An empty set here, or an empty ValidEvents, means no limit of that kind, not that everything
    /// is refused.
    /// </summary>
    private readonly HashSet<string> Valids = [];
    private readonly HashSet<string> Invalids = [];
    private readonly List<object> ValidEvents = [];
    private readonly List<Func<object, object[], bool>> Filters = [];
    private Action<object> OpedEvent;

    static OpManager() => Statics.Join(() => Instance = new OpManager());

    public static OpManager Instance { get; private set; } = new();

    public void AddClickOp(Signal e, string opname, Action op)
    {
        // Only the first call for a signal subscribes to it; later calls just add to the hub, so
        // one raise goes through the check once.
        if (!ClickOpDic.TryGetValue(e, out OpListener_Click hub))
        {
            ClickOpDic.Add(e, hub = new OpListener_Click());
            e.Add(() => CheckOpValid(e, opname, () => hub.ExcuteOp(opname)));
        }

        hub.AddListner(opname, op);
    }

    public void AddEventHandle_StarDragOp(Signal<float, float> e, string opname, Action<float, float> op)
    {
        if (!StartDragOpDic.TryGetValue(e, out OpListenet_StartDrag hub))
        {
            StartDragOpDic.Add(e, hub = new OpListenet_StartDrag());
            // The coordinates are passed twice: captured for the action, and again as the
            // arguments that filters inspect.
            e.Add((x, y) => CheckOpValid(e, opname, () => hub.ExcuteOp(opname, x, y), x, y));
        }

        hub.AddListner(opname, op);
    }

    public void AddEventHandle_DraggingOp(Signal<Vector2, Vector2> e, string opname, Action<float, float, float, float> op) =>
        AddDragOp(DraggingOpDic, e, opname, op);

    public void AddEventHandle_EndDragOp(Signal<Vector2, Vector2> e, string opname, Action<float, float, float, float> op) =>
        AddDragOp(EndDragOpDic, e, opname, op);

    public void SetOnlyValidOp(string name, bool overwrite = true)
    {
        // Overwriting drops the other kinds of restriction and the OpedEvent listeners as well;
        // pass false to add this name to what is already set.
        if (overwrite)
            ResetValid();

        Valids.Add(name);
    }

    public void SetInvalidOp(string name, bool overwrite = true)
    {
        if (overwrite)
            ResetValid();

        Invalids.Add(name);
    }

    public void SetOnlyButton(
        Button btn, bool overwrite = true, Action<object> callback = null, Func<object, object[], bool> filter = null) =>
        SetOnlyEvent(btn.Clicked, overwrite, callback, filter);

    /// <summary>
    /// A null signal gives an empty list, so nothing is limited by signal, but the reset, the
    /// callback and the filter still take effect.
    /// </summary>
    public void SetOnlyEvent(
        object e, bool overwrite = true, Action<object> callback = null, Func<object, object[], bool> filter = null) =>
        SetValidEvents(e == null ? [] : [e], overwrite, callback, filter);

    public void SetValidEvents(
        IEnumerable<object> es, bool overwrite = true, Action<object> callback = null, Func<object, object[], bool> filter = null)
    {
        if (overwrite)
            ResetValid();

        ValidEvents.AddRange(es ?? []);
        // Adding a null callback leaves the delegate as it was, so no check is needed here, unlike
        // for the filter.
        OpedEvent += callback;
        if (filter != null)
            Filters.Add(filter);
    }

    public void ResetValid()
    {
        Valids.Clear();
        Invalids.Clear();
        ValidEvents.Clear();
        Filters.Clear();
        // This also drops listeners added through AddOpedListener, so they must be added again
        // after a reset.
        OpedEvent = null;
    }

    public void AddOpedListener(Action<object> callback) => OpedEvent += callback;

    public void RemoveOpedListener(Action<object> callback) => OpedEvent -= callback;

    /// <summary>
    /// OpedEvent is left out, because a listener alone refuses nothing.
    /// </summary>
    public bool UnderControl() => Valids.Count > 0 || Invalids.Count > 0 || ValidEvents.Count > 0 || Filters.Count > 0;

    private void AddDragOp<THub>(
        ConditionalWeakTable<Signal<Vector2, Vector2>, THub> hubs,
        Signal<Vector2, Vector2> e,
        string opname,
        Action<float, float, float, float> op) where THub : OpListenerHub<float, float, float, float>, new()
    {
        if (!hubs.TryGetValue(e, out THub hub))
        {
            hubs.Add(e, hub = new THub());
            // The two points are unpacked into four numbers: a drag from (1, 2) to (3, 4) runs the
            // action with 1, 2, 3, 4, and filters receive the same four.
            e.Add((from, to) =>
                CheckOpValid(e, opname, () => hub.ExcuteOp(opname, from.X, from.Y, to.X, to.Y), from.X, from.Y, to.X, to.Y));
        }

        hub.AddListner(opname, op);
    }

    private void CheckOpValid(object e, string name, Action ifValid, params object[] eps)
    {
        // One failed test is enough to refuse. If Valids holds only "A", an operation named "B" is
        // refused whatever its signal. Filters run last, only when the earlier tests have passed,
        // and each must return true.
        bool refused = (Valids.Count > 0 && !Valids.Contains(name))
            || Invalids.Contains(name)
            || (ValidEvents.Count > 0 && !ValidEvents.Contains(e))
            || !Filters.TrueForAll(filter => filter(e, eps));
        if (refused)
            return;

        // The operation may lift the restriction, and with it the listeners that wait for this very operation.
        Action<object> listeners = OpedEvent;
        ifValid();
        // Reached only after the operation has run, so a refused one, or one that throws, notifies
        // nobody.
        listeners?.Invoke(e);
    }

    private sealed class OpListener_Click : OpListenerHub;

    private sealed class OpListenet_StartDrag : OpListenerHub<float, float>;

    private sealed class OpListenet_Dragging : OpListenerHub<float, float, float, float>;

    private sealed class OpListenet_EndDrag : OpListenerHub<float, float, float, float>;
}
