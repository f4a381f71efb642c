namespace Orvix.DropManagement;

/// <summary>A filter of potions.</summary>
public abstract class PotionFilter : DropFilter<CsvPotion>;
