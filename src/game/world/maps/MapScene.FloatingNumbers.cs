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
        data.HpDelayCoroutine = CoroutineManager.Start(DelayFlyHp(target));
        HpFlyCor.Add(data.HpDelayCoroutine);
        HpFlyDelayDic.Add(target, data);
        return true;
    }

    private IEnumerator DelayFlyHp(Actor actor)
    {
        Vector2 anchor = GetActorObj(actor.ActorData.UID, false)?.Top?.Position ?? actor.ActorData.Pos;
        yield return new TimeWaiter(NumberGatherMs);

        // A clear in the same tick has already given the record back.
        if (!HpFlyDelayDic.Remove(actor, out ActorHpEffectData sums))
            yield break;

        int shown = 0;
        if (sums.DelayNormalHpSum > 0)
            TakeNumber(anchor, ref shown).ShowDamage(sums.DelayNormalHpSum, false, actor);
        if (sums.DelayCirtHpSum > 0)
            TakeNumber(anchor, ref shown).ShowDamage(sums.DelayCirtHpSum, true, actor);
        if (sums.hasMiss)
            TakeNumber(anchor, ref shown).ShowMiss();
        if (sums.hasImmune)
            TakeNumber(anchor, ref shown).ShowImmune();

        HpFlyCor.Remove(sums.HpDelayCoroutine);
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
}
