/*
 * Decides which organs may be heard and plays their trigger and hit sounds. Connecting or
 * disconnecting an organ only raises needCheckNearestNode; the late frame then rebuilds
 * nearestNodes in one go, however many changes the frame brought. The trigger and hit handlers,
 * hooked up once by ListenToOrgans, test that set before they play anything.
 */
namespace Orvix.SoundManagement;

// A creature fires far too often for every organ to be heard, so only the sounding organs nearest to each brain are.
public partial class SoundManager
{
    private readonly HashSet<SkillNode> nearestNodes = [];
    private bool needCheckNearestNode;

    public void CheckNearestNode()
    {
        // Returning before the flag is lowered keeps the request pending until both a player and a
        // save exist.
        if (Player.I == null || GameData.instance == null)
            return;

        needCheckNearestNode = false;
        nearestNodes.Clear();
        foreach (BrainNode brain in Player.I.Brains)
        {
            // Guarding each brain separately lets the later ones still be scanned when one throws.
            try
            {
                AddNearestSoundingLayer(brain);
            }
            catch (Exception)
            {
                // A tree that cannot be laid out has reported itself; it just stays silent.
            }
        }
    }

    public void PlaySkillNodeSE(SkillNode node)
    {
        if (!nearestNodes.Contains(node))
            return;

        CsvSkillNodeEffect effect = EffectOf(node);
        // The heavier of organ and parent is heard: weights 3 and 5 play the parent's sound, while
        // a tie keeps the organ's own.
        if (EffectOf(node.parentNode) is { } parent && parent.sound_weight > effect.sound_weight)
            effect = parent;

        if (!string.IsNullOrEmpty(effect.trigger_sound))
            PlaySEWithCountLimited(effect.trigger_sound, freezeEnable: true, SECountMax);
    }

    protected override void OnLateFrame()
    {
        if (needCheckNearestNode)
            CheckNearestNode();
    }

    private static CsvSkillNodeEffect EffectOf(SkillNode node) =>
        SkillNodeEx.IsEmpty(node) ? null : CsvManager.Instance.GetCsvSkillNodeEffect(node.Csv.basic_id);

    private void ListenToOrgans()
    {
        EventHub hub = EventHub.I;
        hub.OnSkillNodeTrigger += OnSkillNodeTrigger;
        // A null brain counts as not foreign, so it too asks for a rebuild.
        hub.OnConnectToBrain += node => needCheckNearestNode |= node.ConnectedBrainNode is not { IsForeign: true };
        hub.OnDisconnectFromBrain += (_, brain) => needCheckNearestNode |= brain is not { IsForeign: true };
        hub.OnAfterSkillHitActors += OnAfterSkillHitActors;
        hub.OnAfterSkillHitActor += OnAfterSkillHitActor;
    }

    private void AddNearestSoundingLayer(BrainNode brain)
    {
        // The set is shared by all brains, so growth is measured from here. If earlier brains left
        // 2 organs, a silent layer keeps the count at 2 and the search goes deeper; a layer with
        // one new sounding organ makes it 3 and ends the search, after that whole layer was added.
        int before = nearestNodes.Count;
        foreach (var layer in SkillNodeEx.CalculateSkillMap(brain).Skip(1))
        {
            foreach ((SkillNode organ, _, _) in layer)
            {
                if (!string.IsNullOrEmpty(EffectOf(organ)?.trigger_sound))
                    nearestNodes.Add(organ);
            }

            if (nearestNodes.Count > before)
                return;
        }
    }

    private void OnSkillNodeTrigger(SkillNode organ, Actor sender)
    {
        if (organ?.SkillBigNodeType == SkillBigNodeType.Effector)
            PlaySkillNodeSE(organ);
    }

    private void OnAfterSkillHitActors(Skill skill, Actor attacker, List<ActorObj> targets)
    {
        if (skill is not SkillNode organ || !nearestNodes.Contains(organ))
            return;

        foreach (ActorObj target in targets)
            PlayHitSound(target);
    }

    // The opposite test to that of a hit on several targets.
    private void OnAfterSkillHitActor(Skill skill, Actor attacker, ActorObj target)
    {
        if (skill is SkillNode organ && !nearestNodes.Contains(organ))
            PlayHitSound(target);
    }

    private void PlayHitSound(ActorObj target)
    {
        // A target whose Actor is null gets the death sound, like a dead one.
        if (target.Exists())
            PlaySEWithCountLimited(target.Actor is { IsDead: false } ? FightSounds.EnemyHurt : FightSounds.EnemyDeath);
    }
}
