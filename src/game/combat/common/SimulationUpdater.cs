namespace Orvix;

/// <summary>Counts down the hits that stand in for effect objects when too many of those are in play.</summary>
public abstract class SimulationUpdater<T> : Behaviour where T : struct, ISimulatedHit
{
    private const int InitialCapacity = 1024;

    private readonly List<T> dataList = new(InitialCapacity);
    private readonly List<float> curTimeList = new(InitialCapacity);

    public int Count => dataList.Count;

    public void Add(in T hit, float delay)
    {
        dataList.Add(hit);
        curTimeList.Add(delay);
    }

    protected override void OnCreated() => EventHub.I.OnClearBattleEffect += OnClearBattleEffect;

    protected override void OnDestroyed() => EventHub.I.OnClearBattleEffect -= OnClearBattleEffect;

    protected override void OnLateFrame()
    {
        if (GameDriver.I.TimeFreeze)
            return;

        for (int i = 0; i < dataList.Count; i++)
        {
            curTimeList[i] -= Time.Delta;
            if (curTimeList[i] > 0)
                continue;

            // A hit can end the level and empty the lists, so it leaves them first.
            T hit = dataList[i];
            dataList.RemoveAt(i);
            curTimeList.RemoveAt(i);
            i--;
            hit.Resolve();
        }
    }

    private void OnClearBattleEffect()
    {
        dataList.Clear();
        curTimeList.Clear();
    }
}
