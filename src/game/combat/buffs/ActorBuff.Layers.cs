/*
 * Stacks, applies, undoes and ends the layers of one buff. AddLayer files a layer in the group of
 * its releasing skill, and CheckAndSetHightsEffect makes the group with the highest BuffValue the
 * EffectingGroup, whose layers are applied to Owner while the others merely age. Layers are
 * structs, so a copy changed by a hook has to go back through UpdateLayer. After a hook, Effect
 * tells whether the buff still runs, and Version whether a group is still the same one.
 */
namespace Orvix;

// The hooks called here deal damage and raise events, so after any of them the group or the whole buff may be gone.
public partial class ActorBuff
{
    /// <summary>Returns the layer as it was stored, or unchanged when it was not.</summary>
    public BuffLayer AddLayer(BuffLayer layer)
    {
        if (Effect)
            BeforeAddLayer(layer);

        if (!Effect)
            return layer;

        BuffLayerGroup group = GetOrAddGroup(layer.ReleaseSkill);
        EffectingGroup ??= group;
        if (!group.AddLayer(layer))
            return layer;

        if (group == EffectingGroup)
            return group.UpdateLayer(LayerEffect(layer, false));

        // A layer of an idle group is stored unapplied; it takes effect here if its group now
        // outweighs the one in effect.
        CheckAndSetHightsEffect();
        return layer;
    }

    /// <summary>Takes one layer off; <paramref name="isconsume"/> skips its undo.</summary>
    public BuffLayer ReduceLayer(BuffLayer layer, bool isconsume)
    {
        if (!Effect || !SkillBuffDIc.TryGetValue(layer.ReleaseSkill, out BuffLayerGroup group))
            return layer;

        int version = group.Version;
        if (group == EffectingGroup)
        {
            layer = LayerUnEffect(layer, !isconsume);
            // Losing a layer can let another group overtake: two layers of 2 make 4 and beat 3,
            // but once one goes, 2 loses to 3.
            if (Effect)
                CheckAndSetHightsEffect();
        }
        else
        {
            group.RemoveLayer(layer);
        }

        // A changed Version means that a hook has already ended this group, and its object may now
        // serve another buff.
        if (group.Version == version && group.Layers.Count == 0)
            RemoveOneGroupLayer(group);

        return layer;
    }

    public void RemoveOneGroupLayer(Skill skill)
    {
        if (ContainsLayerGroup(skill))
            RemoveOneGroupLayer(SkillBuffDIc[skill]);
    }

    public void RemoveOneGroupLayer(BuffLayerGroup group)
    {
        if (!Groups.Contains(group))
        {
            Log.Error($"exist goup at {this},gropu skill = {group.ReleaseSkill}");
            return;
        }

        if (group.Layers.Count == 0)
        {
            EndGroup(group);
            return;
        }

        // The last reduction comes back here with the group empty.
        int version = group.Version;
        // The count taken at the start caps the passes, so layers that hooks stack meanwhile
        // cannot prolong the loop.
        for (int left = group.Layers.Count; left > 0 && group.Version == version && group.Layers.Count > 0; left--)
            ReduceLayer(group.Layers[0], false);
    }

    public BuffLayer LayerEffect(BuffLayer layer, bool formTranform)
    {
        layer.Effect = true;
        layer = AddLayerEffect(layer, formTranform);

        float reduction = layer.ReleaseSkill.ReduceDamageScaleWithBuff;
        // TryAdd charges the reduction once per skill: at 0.1 with three layers, DamageAddScale
        // drops by 0.1, not 0.3. Effect is tested because a buff that the hook ended has already
        // paid its reductions back.
        if (reduction != 0 && Effect && (ReduceDamageAffixSkill ??= []).TryAdd(layer.ReleaseSkill, reduction))
            Owner.ActorData.DamageAddScale -= reduction;

        return layer;
    }

    public BuffLayer LayerUnEffect(BuffLayer layer, bool executeLayerFunc)
    {
        layer.Effect = false;
        if (executeLayerFunc)
            layer = ReduceLayerEffect(layer, false);

        Skill skill = layer.ReleaseSkill;
        if (SkillBuffDIc.TryGetValue(skill, out BuffLayerGroup group) && group.Layers.Contains(layer))
            group.RemoveLayer(layer);

        // Tested after the layer has left its group, so the recorded amount returns with the
        // skill's last applied layer.
        bool stillApplied = EffectingGroup is { Layers.Count: > 0 } && EffectingGroup.ReleaseSkill == skill;
        if (!stillApplied && ReduceDamageAffixSkill != null && ReduceDamageAffixSkill.Remove(skill, out float taken))
            Owner.ActorData.DamageAddScale += taken;

        return layer;
    }

    /// <summary>Puts the strongest group in effect; a tie keeps the one that is.</summary>
    public void CheckAndSetHightsEffect()
    {
        BuffLayerGroup best = EffectingGroup is { Layers.Count: > 0 } ? EffectingGroup : null;
        foreach (BuffLayerGroup group in Groups)
        {
            if (group.Layers.Count > 0 && (best == null || group.BuffValue > best.BuffValue))
                best = group;
        }

        if (best != EffectingGroup)
            EffectTrans(best);
    }

    public void EffectTrans(BuffLayerGroup container)
    {
        if (EffectingGroup is { } old)
        {
            old.SetEffect(false);
            // The old layers are undone but stay in their group, ready to be applied again if it
            // regains the lead.
            for (int i = 0; i < old.Layers.Count; i++)
                old.UpdateLayer(ReduceLayerEffect(old.Layers[i], true));
        }

        EffectingGroup = container;
        if (container == null)
            return;

        int version = container.Version;
        for (int i = 0; container.Version == version && i < container.Layers.Count; i++)
            container.UpdateLayer(LayerEffect(container.Layers[i], true));

        if (container.Version == version)
            ReleaseSkill = container.ReleaseSkill;
    }

    private BuffLayerGroup GetOrAddGroup(Skill skill)
    {
        if (SkillBuffDIc.TryGetValue(skill, out BuffLayerGroup group))
            return group;

        group = BuffLayerGroup.Pool.I.Get();
        group.ActorBuff = this;
        SkillBuffDIc[skill] = group;
        Groups.Add(group);
        return group;
    }

    private void EndGroup(BuffLayerGroup group)
    {
        Skill skill = group.ReleaseSkill;
        Actor sender = skill.ReleaseActor;

        // A listener may stack the same skill again; that starts a group of its own.
        SkillBuffDIc.Remove(skill);
        // Cleared before the listeners run, so that a group they start can take effect at once
        // through AddLayer.
        if (EffectingGroup == group)
            EffectingGroup = null;

        EventHub.I.NotifyOneGroupLayerOver(this, group, skill, sender, Owner);
        onOneGroupLayerOver?.Invoke(group, skill, sender, Owner);
        Groups.Remove(group);
        BuffLayerGroup.Pool.I.Release(group);
        // A group started by a listener keeps the buff alive; the flags prevent a second removal
        // while one is under way.
        if (Groups.Count == 0 && !hasRemove && !onRemoveing)
            BuffManager.I.RemoveBuff(this, true);
    }
}
