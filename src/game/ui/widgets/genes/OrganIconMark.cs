/*
 * Looks up an organ type by id and dresses the badge with its icon, its background and a switch
 * that tells effectors from the other types.
 */
namespace Orvix.UI;

/// <summary>The small badge of an organ type on a gene's picture.</summary>
public sealed class OrganIconMark : Behaviour
{
    [Bind] private Image m_IconImg;
    [Bind] private Image m_BgImg;
    [Bind] private ImageSwitch m_ImageSwitch;

    public void SetData(int id)
    {
        // An id without a row leaves the badge as it was.
        if (CsvManager.Instance.GetCsvSkillOrganInfo(id) is not { } type)
            return;

        m_IconImg.Sprite = AssetManager.LoadOrganMark(type.info_item_icon, SceneObject);
        m_BgImg.Sprite = AssetManager.LoadOrganMark(type.info_item_bg, SceneObject);
        m_ImageSwitch.SetSwitch(type.node_big_type == SkillBigNodeType.Effector);
    }
}
