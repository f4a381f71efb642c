namespace Orvix.UI;

/// <summary>A part that draws a tree without slots or brain: a stored sub-tree, or what the pointer carries.</summary>
public abstract class SubTreeView : UIContent, IDrawSkillNodeMap
{
    private PrefabPool<SkillNodeIcon> m_IconPool;
    private PrefabPool<SkillNodeLineUnit> m_LinePool;

    public abstract DrawMapMode DrawMapMode { get; }

    public PrefabPool<SkillNodeIcon> MapIconPool => m_IconPool ??= new SkillNodeIcon.Pool(MapArea);

    public PrefabPool<SkillNodeSlotUnit> MapSlotPool => null;

    public PrefabPool<SkillNodeLineUnit> MapLinePool => m_LinePool ??= new SkillNodeLineUnit.Pool(MapArea);

    public List<SkillNodeIcon> SkillNodeIcons { get; } = [];

    public List<SkillNodeSlotUnit> SkillNodeSlotUnits { get; } = [];

    public List<SkillNodeLineUnit> SkillNodeLineUnits { get; } = [];

    public BrainNodeUnit BrainNodeUnit => null;

    /// <summary>The organ at the head of the tree.</summary>
    public SkillNode SkillNode { get; protected set; }

    protected abstract SceneObject MapArea { get; }
}
