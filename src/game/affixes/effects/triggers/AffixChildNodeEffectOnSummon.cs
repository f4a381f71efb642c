/*
 * Listens to every organ trigger and, when a child organ fires, repeats that child's effect on the
 * bearer's own summons in sight, nearest first, up to the effect value. The list and the frame
 * stamp are static, so the first affix to relay in a frame uses up that frame for all affixes of
 * this type.
 */
namespace Orvix;

/// <summary>Passes the trigger of a child organ on to the bearer's nearest summons, once a frame at most.</summary>
public sealed class AffixChildNodeEffectOnSummon : AffixEffectAtOnce
{
    private static readonly List<ActorObj> effectedMinions = [];
    private static int effectedMinionCheckFrame = -1;

    static AffixChildNodeEffectOnSummon() => Statics.Join(() =>
    {
        effectedMinions.Clear();
        effectedMinionCheckFrame = -1;
    });

    /// <summary>True while this affix relays a trigger.</summary>
    private bool Loop;

    public override void OnNodeEffect(SkillNode node) => Hub.OnSkillNodeTrigger += OnSkillNodeTrigger;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnSkillNodeTrigger -= OnSkillNodeTrigger;

    /// <summary>
    /// A partial selection sort: each pass swaps the nearest remaining summon into slot i, so only
    /// the first count slots end up ordered before the rest is cut off.
    /// </summary>
    private static void KeepNearest(int count, Vector2 origin)
    {
        for (int i = 0; i < Math.Min(count, effectedMinions.Count); i++)
        {
            for (int j = i + 1; j < effectedMinions.Count; j++)
            {
                if (Vector2.Distance(effectedMinions[i].GetPos(), origin) > Vector2.Distance(effectedMinions[j].GetPos(), origin))
                    (effectedMinions[i], effectedMinions[j]) = (effectedMinions[j], effectedMinions[i]);
            }
        }

        if (effectedMinions.Count > count)
            effectedMinions.RemoveRange(count, effectedMinions.Count - count);
    }

    private void OnSkillNodeTrigger(SkillNode node, Actor sender)
    {
        // The frame test also keeps a relayed trigger of another such affix from being relayed again.
        if (Loop || !IsChildOrgan(node) || effectedMinionCheckFrame == Time.FrameCount || ActorExtension.GetActorObj(Bearer) is not { } obj)
            return;

        Loop = true;
        try
        {
            // Stamped before any effect runs, so a trigger raised by a relayed effect cannot
            // refill the shared list while it is being walked.
            effectedMinionCheckFrame = Time.FrameCount;
            effectedMinions.Clear();
            foreach (ActorObj candidate in MapEx.GetTargetsInSight(MapSceneManager.CurMap, static o => ActorEx.IsPlayerSummon(o.Actor)))
            {
                if (candidate.Actor?.Summoner == Bearer)
                    effectedMinions.Add(candidate);
            }

            // Clamped at zero because a negative count would make RemoveRange throw.
            KeepNearest(Math.Max(0, RoundHalfEven(EffectValue)), obj.GetPos());
            foreach (ActorObj minion in effectedMinions)
                node.GetComponent<IEffectComponent>()?.Effect(sender, minion);
        }
        finally
        {
            Loop = false;
        }
    }
}
