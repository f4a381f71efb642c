namespace Orvix;

/// <summary>An area that may carry a particle unit: the template named like it, without "area_".</summary>
public abstract class ParticleArea : AreaEffectBase, IGroundParticle
{
    protected ParticleEmitter UnitSystem;

    private bool m_UnitLookedUp;

    public void UnitEnd() => ReleaseToPool();

    protected void LoadUnit(string resName)
    {
        // An area taken again before it was hidden still has its emitter stopped.
        UnitSystem?.Play();
        if (m_UnitLookedUp)
            return;

        m_UnitLookedUp = true;
        string name = resName.Replace("area_", "");
        if (!Assets.Exists<Template>(AssetManager.GetAreaUnitPrefabsPath(name)))
            return;

        SceneObject unit = AssetManager.LoadAreaUnitEffect(name, true, SceneObject);
        unit.LocalPosition = Vector2.Zero;
        UnitSystem = unit.GetInChildren<ParticleEmitter>(true);
    }
}
