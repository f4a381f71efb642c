namespace Orvix.UI;

/// <summary>The box around the affix families of one group.</summary>
public sealed class AffixDictGroup : Behaviour
{
    public void AddUnit(AffixDictUnit unit)
    {
        unit.SceneObject.SetParent(SceneObject);
        unit.SceneObject.SetAsLastSibling();
    }
}
