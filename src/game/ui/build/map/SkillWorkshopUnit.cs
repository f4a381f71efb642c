namespace Orvix.UI;

/// <summary>Base of the map units that are not organs.</summary>
public abstract class SkillWorkshopUnit : UIContent;
