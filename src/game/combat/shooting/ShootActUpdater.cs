/*
 * Spreads the items of queued shots over frames. Add appends a shot to m_Shots; OnFrame counts its
 * Wait down and calls SpawnNext, which moves the shot's own group and item counters on and sets
 * the next wait. A finished shot hands its ShootInfo to DoShootAct.RecycleInfo, as do the shots
 * dropped by OnClearBattleEffect.
 */
namespace Orvix;

/// <summary>Releases the items of every queued shot as their waits run out.</summary>
public sealed class ShootActUpdater : Behaviour
{
    private const int InitialCapacity = 1024;

    private readonly List<PendingShot> m_Shots = new(InitialCapacity);
    private int m_ClearCount;

    public int PendingCount => m_Shots.Count;

    public void Add(in DoShootAct.ShootData data) => m_Shots.Add(new PendingShot { Data = data });

    public void OnClearBattleEffect()
    {
        foreach (PendingShot shot in m_Shots)
            DoShootAct.RecycleInfo(shot.Data.shootAct.ShootInfo);

        m_Shots.Clear();
        m_ClearCount++;
    }

    protected override void OnCreated() => EventHub.I.OnClearBattleEffect += OnClearBattleEffect;

    protected override void OnDestroyed() => EventHub.I.OnClearBattleEffect -= OnClearBattleEffect;

    protected override void OnFrame()
    {
        if (GameDriver.I.TimeFreeze)
            return;

        int clearCount = m_ClearCount;
        int index = 0;
        while (index < m_Shots.Count)
        {
            PendingShot shot = m_Shots[index];
            shot.Wait -= Time.Delta;
            // A new shot's Wait is 0, so its first item comes at its first update.
            while (shot.Wait <= 0 && !shot.IsComplete)
            {
                shot.SpawnNext();

                // A bullet's first trigger can end the level, which drops every shot.
                if (m_ClearCount != clearCount)
                    return;
            }

            if (shot.IsComplete)
            {
                DoShootAct.RecycleInfo(shot.Data.shootAct.ShootInfo);
                m_Shots.RemoveAt(index);
            }
            else
            {
                // PendingShot is a struct, so without storing the changed copy its wait and
                // counters would be lost; after a removal the index stays, as the next shot has
                // moved into it.
                m_Shots[index++] = shot;
            }
        }
    }

    private struct PendingShot
    {
        public DoShootAct.ShootData Data;
        public float Wait;
        public bool IsComplete;
        private int m_Group;
        private int m_Item;

        public void SpawnNext()
        {
            try
            {
                // A negative wait ends the shot, while 0 spawns the next item in the same frame.
                Wait = Data.DelayShoot(ref m_Group, ref m_Item);
                IsComplete = Wait < 0;
            }
            catch (Exception e)
            {
                // A shot with a broken row or template would otherwise block the queue for ever.
                Log.Exception(e);
                IsComplete = true;
            }
        }
    }
}
