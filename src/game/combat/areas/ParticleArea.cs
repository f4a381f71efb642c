namespace Orvix;

/// <summary>An area that may carry a particle unit: the template named like it, without "area_".</summary>
public abstract class ParticleArea : AreaEffectBase, IGroundParticle
{
    protected ParticleEmitter UnitSystem;

    private bool m_UnitLookedUp;

    public void UnitEnd() => ReleaseToPool();

    protected void LoadUnit(string resName)
    {
        if (m_UnitLookedUp)
            return;

        m_UnitLookedUp = true;
        if (AssetManager.LoadAreaUnitEffect(resName.Replace("area_", ""), true, SceneObject) is not { } unit)
            return;

        unit.LocalPosition = Vector2.Zero;
        UnitSystem = unit.GetInChildren<ParticleEmitter>(true);
    }
}
