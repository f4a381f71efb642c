namespace Orvix;

public partial class MapScene
{
    private const int NumberGatherMs = 100;
    private const float NumberSpacing = 0.5f;

    private readonly Dictionary<Actor, ActorHpEffectData> HpFlyDelayDic = [];
    private readonly List<ICoroutine> HpFlyCor = [];

    private static HpFlyEffect TakeNumber(Vector2 anchor, ref int shown)
    {
        HpFlyEffect number = ObjectPool<HpFlyEffect>.I.Get();
        number.SceneObject.Position = anchor + new Vector2(0f, NumberSpacing * shown++);
        return number;
    }

    private void OnAfterExecuteDamage(Skill s, DamageCalOutputData data)
    {
        if (!TryShowHpText(data.target, out ActorHpEffectData sums))
            return;

        if (data.crit)
            sums.DelayCirtHpSum += data.damage;
        else
            sums.DelayNormalHpSum += data.damage;
    }

    private void OnActorDodge(Actor attacker, Actor defender, Skill s)
    {
        if (TryShowHpText(defender, out ActorHpEffectData sums))
            sums.hasMiss = true;
    }

    private void OnActorImmune(Actor attacker, Actor defender, Skill s)
    {
        if (TryShowHpText(defender, out ActorHpEffectData sums))
            sums.hasImmune = true;
    }

    private bool TryShowHpText(Actor target, out ActorHpEffectData data)
    {
        data = null;
        if (target == null || !GameSetting.instance.ShowDamage)
            return false;
        if (HpFlyDelayDic.TryGetValue(target, out data))
            return true;

        data = ObjectPool<ActorHpEffectData>.I.Get();
        data.HpDelayCoroutine = CoroutineManager.Restart(data.HpDelayCoroutine, DelayFlyHp(target, data));
        HpFlyCor.Add(data.HpDelayCoroutine);
        HpFlyDelayDic.Add(target, data);
        return true;
    }

    /// <summary>The routine that gathers the target's numbers; the record keeps it, so that a new target allocates nothing.</summary>
    private IEnumerator DelayFlyHp(Actor actor, ActorHpEffectData record)
    {
        record.Gathering ??= new HpGathering();
        return record.Gathering.For(this, actor);
    }

    private void ShowGathered(Actor actor, Vector2 anchor)
    {
        // A clear in the same tick has already given the record back.
        if (!HpFlyDelayDic.Remove(actor, out ActorHpEffectData sums))
            return;

        int shown = 0;
        if (sums.DelayNormalHpSum > 0)
            TakeNumber(anchor, ref shown).ShowDamage(sums.DelayNormalHpSum, false, actor);
        if (sums.DelayCirtHpSum > 0)
            TakeNumber(anchor, ref shown).ShowDamage(sums.DelayCirtHpSum, true, actor);
        if (sums.hasMiss)
            TakeNumber(anchor, ref shown).ShowMiss();
        if (sums.hasImmune)
            TakeNumber(anchor, ref shown).ShowImmune();

        HpFlyCor.RemoveSame(sums.HpDelayCoroutine);
        ObjectPool<ActorHpEffectData>.I.Release(sums);
    }

    private void ClearFloatingNumbers()
    {
        foreach (ICoroutine routine in HpFlyCor)
            CoroutineManager.Stop(routine);
        HpFlyCor.Clear();

        // A challenge goes on on this map: an actor whose record stayed would never show a number again.
        foreach (ActorHpEffectData sums in HpFlyDelayDic.Values)
            ObjectPool<ActorHpEffectData>.I.Release(sums);
        HpFlyDelayDic.Clear();
    }

    /// <summary>
    /// Remembers where the actor's top stands (or the actor's place without an object), waits 100 ms of the routine
    /// clock, then shows what was gathered.
    /// </summary>
    /// <remarks>
    /// The place is taken as the routine starts, in the hit's own tick, as a routine runs up to its first wait. The
    /// first step would come a tick later, and a screen over the fight may hold that tick back while the engine's
    /// frames go on: by then the recycler may have taken a fallen actor's data back.
    /// </remarks>
    internal sealed class HpGathering : IEnumerator
    {
        private readonly TimeWaiter m_Wait = new(NumberGatherMs);
        private MapScene m_Map;
        private Actor m_Actor;
        private Vector2 m_Anchor;
        private int m_Step;

        public object Current { get; private set; }

        public HpGathering For(MapScene map, Actor actor)
        {
            (m_Map, m_Actor, m_Step, Current) = (map, actor, 0, null);
            m_Anchor = map.GetActorObj(actor.ActorData.UID, false)?.Top?.Position ?? actor.ActorData.Pos;
            return this;
        }

        public bool MoveNext()
        {
            switch (m_Step++)
            {
                case 0:
                    m_Wait.t = NumberGatherMs;
                    Current = m_Wait;
                    return true;
                case 1:
                    (MapScene map, Actor actor) = (m_Map, m_Actor);
                    (m_Map, m_Actor, Current) = (null, null, null);
                    map.ShowGathered(actor, m_Anchor);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();
    }
}
