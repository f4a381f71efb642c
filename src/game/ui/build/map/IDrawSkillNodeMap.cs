namespace Orvix.UI;

/// <summary>An interface part that shows an organ tree and owns the units drawn for it.</summary>
public interface IDrawSkillNodeMap
{
    DrawMapMode DrawMapMode { get; }

    PrefabPool<SkillNodeIcon> MapIconPool { get; }

    /// <summary>Null for a host that never shows free slots.</summary>
    PrefabPool<SkillNodeSlotUnit> MapSlotPool { get; }

    PrefabPool<SkillNodeLineUnit> MapLinePool { get; }

    List<SkillNodeIcon> SkillNodeIcons { get; }

    List<SkillNodeSlotUnit> SkillNodeSlotUnits { get; }

    List<SkillNodeLineUnit> SkillNodeLineUnits { get; }

    /// <summary>Null for a host that never shows a brain.</summary>
    BrainNodeUnit BrainNodeUnit { get; }
}
