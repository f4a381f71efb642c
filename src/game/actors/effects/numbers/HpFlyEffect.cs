/*
 * Shows a damage number, a miss or an immunity by activating one of six child styles. After OnGet,
 * one of the Show methods selects the style, and the HpFlyEffectUnit that moves it calls
 * ReleaseToPool when its curves end. The selected style is kept through a release.
 */
using System.Globalization;

namespace Orvix;

/// <summary>A number or word that floats up from an actor, in one of six styles.</summary>
public sealed class HpFlyEffect : Behaviour, IPoolItem, IPoolItemWithInitialCapacity
{
    [Bind] public SceneObject EnemyText;
    [Bind] public SceneObject PlayerText;
    [Bind] public SceneObject EnemyCritText;
    [Bind] public SceneObject PlayerCritText;
    [Bind] public SceneObject missText;
    [Bind] public SceneObject immuneText;

    public bool actived;

    private SceneObject curSelectedStyle;

    /// <summary>Who took the damage.</summary>
    public enum DamageType
    {
        DamageOnEnemy = 0,
        DamageOnPlayer = 1,
    }

    public SceneObject CurSelectedStyle
    {
        get => curSelectedStyle;
        set
        {
            // A reused number may already hold the wanted style; OnGet's activation of the whole
            // object then shows it.
            if (value == curSelectedStyle)
                return;

            curSelectedStyle?.SetActive(false);
            curSelectedStyle = value;
            value?.SetActive(true);
        }
    }

    public WorldText CurSelectedTextCom => curSelectedStyle?.GetInChildren<WorldText>(includeInactive: true);

    public void ShowDamage(int hpNumber, bool isCritical, Actor target)
    {
        // The target's type alone decides the side: a critical hit on any actor that is not a
        // Player shows EnemyCritText.
        CurSelectedStyle = (target is Player, isCritical) switch
        {
            (true, true) => PlayerCritText,
            (true, false) => PlayerText,
            (false, true) => EnemyCritText,
            (false, false) => EnemyText,
        };
        // Needs the style set first, since CurSelectedTextCom searches the selected one.
        CurSelectedTextCom.Text = hpNumber.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowMiss() => CurSelectedStyle = missText;

    public void ShowImmune() => CurSelectedStyle = immuneText;

    public void ReleaseToPool()
    {
        // The end of the flight and a clearing of the battle can both come here; only the first
        // releases the number.
        if (actived)
            Pool.I.Release(this);
    }

    public void OnInitialCreate() => SceneObject.SetActive(false);

    public void OnGet()
    {
        SceneObject.SetActive(true);
        actived = true;
    }

    public void OnRelease()
    {
        SceneObject.SetActive(false);
        actived = false;
    }

    /// <summary>
    /// Subscribed at creation rather than in OnGet, so pooled numbers get the event too and ignore
    /// it.
    /// </summary>
    protected override void OnCreated() => EventHub.I.OnClearBattleEffect += ReleaseToPool;

    /// <summary>The number objects, 200 of them made in advance.</summary>
    public sealed class Pool : ObjectPool<HpFlyEffect>
    {
        private readonly PoolContainer m_Container = new(nameof(HpFlyEffect));

        protected override bool initialStack => true;

        protected override int initialCapacity => 200;

        protected override HpFlyEffect CreateNewOne() =>
            AssetManager.LoadHPEffectPrefabs("HPObj", true, m_Container.SceneObject).Get<HpFlyEffect>();
    }
}
