/*
 * Loads materials by name when first asked for and keeps them in one static table, which Init
 * starts off with LostItem.
 */
namespace Orvix;

/// <summary>Keeps the materials that interface parts share.</summary>
public sealed class MaterialManager : Component
{
    /// <summary>Draws lost and undiscovered items in grey.</summary>
    public const string LostItem = "LostItem";

    private static readonly Dictionary<string, Material> m_MaterialDic = [];

    static MaterialManager() => Statics.Join(m_MaterialDic.Clear);

    public static Material GetMaterial(string name) =>
        m_MaterialDic.TryGetValue(name, out Material material) ? material : LoadMaterial(name);

    /// <summary>
    /// Loads again even when the name is known and replaces the stored material; GetMaterial is the
    /// call that reuses it.
    /// </summary>
    public static Material LoadMaterial(string name) => m_MaterialDic[name] = AssetManager.LoadMaterial(null, name);

    public override void Init()
    {
        base.Init();
        LoadDefaultMaterials();
    }

    private static void LoadDefaultMaterials() => LoadMaterial(LostItem);
}
