/*
 * Turns notices about an actor into what shows on screen: hit flashes, the health bar, pooled
 * effects, transparency, shadow and materials. While the object is active, hit point and shell
 * notices go to EnemyHPBar, which may be null, and a loss is also raised through onReduceHP.
 * Effects are taken from a pool, initialised, and then announced to the EventHub.
 * AddSpriteRenderer sorts renderers into the body and outline lists that the visibility and
 * material methods walk. OnAfterActorDied differs from the rest: it heals a killer.
 */
namespace Orvix;

// What shows on the actor: hits, the elite's bar, effects and tints.
public partial class ActorObj
{
    /// <summary>Raised after each loss of hit points shown on this object.</summary>
    public event Action<Actor, int, Actor, Skill> onReduceHP;

    public virtual void OnAddHP(int v)
    {
        if (active)
            EnemyHPBar?.OnActorAddHP(Actor, v);
    }

    public virtual void OnSetShell(int amount) => ShowShellChange(amount);

    public virtual void OnReduceShell(int amount) => ShowShellChange(amount);

    public virtual void OnRemoveShell(int amount) => ShowShellChange(amount);

    public virtual void OnReduceHP(Actor target, int value, Actor by, Skill s)
    {
        if (!active)
            return;

        ActorAnimator.PlayWhiteAnim();
        EnemyHPBar?.OnActorReduceHP(target, value, by, s);
        NotifyReduceHP(target, value, by, s);
    }

    public void NotifyReduceHP(Actor target, int value, Actor by, Skill s) => onReduceHP?.Invoke(target, value, by, s);

    public void OnShowMonsterHPBarUpdated()
    {
        // Living elites alone follow the setting; for others the bar is left as it is.
        if (!active || IsDead || !Actor.IsElite())
            return;

        if (GameSetting.instance.ShowMonsterHPBar)
            ShowHPBar();
        else
            HideHPBar();
    }

    public void ShowHPBar()
    {
        EnemyHPBar?.SceneObject.SetActive(true);
        EnemyHPBar?.Show(Actor);
    }

    public void HideHPBar()
    {
        EnemyHPBar?.SceneObject.SetActive(false);
        EnemyHPBar?.Show(null);
    }

    /// <summary>Shows an effect that follows the actor.</summary>
    public void OnAddActorEffect(Actor actor, string id, bool loop, bool ingoreFreeze)
    {
        if (!IsMine(actor) || MapSceneManager.CurMap == null)
            return;

        ActorEffect effect = ActorEffect.Pool.I.Get(id);
        effect.InitActorEffectWithOutBuffSkill(id, this, ingoreFreeze, loop);
        Announce(effect, id, loop);
    }

    /// <summary>Shows an effect that stays at a point.</summary>
    public void OnAddActorEffect(Vector2 pos, string id, bool loop, bool ingoreFreeze)
    {
        if (MapSceneManager.CurMap == null)
            return;

        ActorEffect effect = ActorEffect.Pool.I.Get(id);
        effect.InitWithOutBuffSkill(id, this, pos, ingoreFreeze, loop);
        Announce(effect, id, loop);
    }

    public void OnAddHpEffect(Actor actor) => OnAddActorEffect(actor, "regenhp", loop: false, ingoreFreeze: false);

    /// <summary>A summon of the player fades with the organ that made it.</summary>
    public virtual void SetAlphaEffect()
    {
        if (!IsRunning || IsDead || !Actor.IsPlayerSummon() || Actor.SummonerSKill is not SkillNode organ)
            return;

        ActorAnimator.SetAlphaEffect();
        Color tint = this.GetAlpha(organ);
        if (ShadowSR != null)
            ShadowSR.Color = tint;
        // Sprite changes are switched off while the tint is fully transparent, and on again once
        // its alpha is above zero.
        SceneObject.Broadcast(nameof(SpriteSequencesAnimator.SetSpriteChangeEnabled), tint.A > 0f, required: false);
    }

    public void SetAllSRsEnabled(bool enabled)
    {
        foreach (SpriteRenderer renderer in ActorSRList)
            renderer.Enabled = enabled;
        // Outlines come back only during an attack warning; otherwise showing the body again would
        // light them with no attack coming.
        foreach (SpriteRenderer renderer in ActorOutlineSRList)
            renderer.Enabled = enabled && IsWarningSRsEnabled;
        if (ShadowSR != null)
            ShadowSR.Enabled = enabled;
    }

    public void AddSpriteRenderer(SpriteRenderer renderer)
    {
        // Forgetting the shown order makes the next UpDateLayer write to the renderers; with an
        // unchanged order it would return early and pass over the new one.
        m_OrderShown = OrderNotShown;
        if (renderer.SceneObject.Name.Contains(OutlineNameSuffix, StringComparison.Ordinal))
        {
            ActorOutlineSRList.Add(renderer);
            // Stays hidden until AttackWarningEffect turns the outlines on.
            renderer.Enabled = false;
        }
        else
        {
            ActorSRList.Add(renderer);
            // PhysicPoints must stay in step with ActorSRList: TraceOutline takes the renderer at
            // index i for the outline at index i.
            PhysicPoints.Add([]);
        }
    }

    public void FixpX(bool flip)
    {
        if (ShadowSR != null)
            ShadowSR.FlipX = flip;
    }

    private void OnAfterActorDied(Actor actor, Actor attacker)
    {
        // The object acts here as the killer, not as the one that died.
        if (!IsMine(attacker) || attacker.ActorData == null)
            return;

        float gain = attacker.ActorData.FinalGainHPOnKill;
        // A gain of 2.6 heals 3; the test comes before the rounding, so 0.3 still calls AddHP,
        // with 0.
        if (gain > 0f)
            ActorManager.I.AddHP(attacker, Maths.RoundToInt(gain), addHpAniEffect: true);
    }

    private void ShowShellChange(int amount)
    {
        if (active)
            EnemyHPBar?.OnActorShellUpdated(Actor, amount);
    }

    private void SetMaterial(Material material)
    {
        foreach (SpriteRenderer renderer in ActorSRList)
            renderer.Material = material;
        foreach (SpriteRenderer renderer in ActorOutlineSRList)
            renderer.Material = material;
    }

    private static void Announce(ActorEffect effect, string id, bool loop)
    {
        // The error is only logged; the effect is announced all the same.
        if (loop && MapSceneManager.I.CurSceneClearing)
            Log.Error("场景清理过程中不允许添加一直持续的动画 id =" + id);
        EventHub.I.NotifyOnGameEntityAdd(effect);
    }
}
