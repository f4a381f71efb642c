/*
 * Shows a short flash that goes back to its pool when its sprite sequence exits a state or the
 * battle effects are cleared. OnGet must run before Init, because SetAlphaEffect ignores an
 * inactive flash and the colour would stay as the last use left it.
 */
namespace Orvix;

/// <summary>The pooled flash that a bullet leaves where it hits or dies.</summary>
public sealed class BulletAniEffectControl : Behaviour, IPoolItem, IAlphaAjust
{
    [Bind(Optional = true)] public SpriteRenderer spriteRenderer;
    public bool active;

    public SkillNode m_node { get; private set; }

    public void Init(SkillNode node)
    {
        m_node = node;
        SetAlphaEffect();
    }

    public void SetAlphaEffect()
    {
        // A flash without a node is drawn plain white; otherwise the colour comes from the node's
        // alpha setting.
        if (active)
            spriteRenderer.Color = m_node == null ? Color.White : IAlphaAjustExt.GetAlpha(this, m_node);
    }

    public void End()
    {
        // Both the animation and the clear event can call this. OnRelease lowers the flag, so a
        // second call does not release the flash twice.
        if (active)
            Pool.I.Release(this);
    }

    public void OnSpriteSequencesExit(SpriteSequencesAnimator.AnimatorState state) => End();

    public void OnGet()
    {
        active = true;
        SceneObject.SetActive(true);
    }

    public void OnRelease()
    {
        active = false;
        // An idle flash must not hold on to the skill node of its last bullet.
        m_node = null;
        SceneObject.SetActive(false);
    }

    protected override void OnCreated()
    {
        spriteRenderer ??= SceneObject.GetInChildren<SpriteRenderer>(true);
        // Subscribed for the object's whole life, idle spells included, which is why both handlers
        // check the active flag.
        EventHub.I.OnClearBattleEffect += End;
        EventHub.I.OnEffectAlphaUpdated += SetAlphaEffect;
    }

    protected override void OnDestroyed()
    {
        EventHub.I.OnClearBattleEffect -= End;
        EventHub.I.OnEffectAlphaUpdated -= SetAlphaEffect;
    }

    /// <summary>Flashes by template name; a bullet without such a template has no flash.</summary>
    public sealed class Pool : GroupObjectPool<BulletAniEffectControl>
    {
        private readonly PoolContainer m_Container = new(nameof(BulletAniEffectControl));

        protected override BulletAniEffectControl CreateNewOne(string groupName) =>
            AssetManager.LoadBulletEffectPrefabs(groupName, true, m_Container.SceneObject)?.Get<BulletAniEffectControl>();
    }
}
