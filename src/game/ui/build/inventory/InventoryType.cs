namespace Orvix.UI;

/// <summary>The workshop's two inventory tabs: single organs and stored sub-trees.</summary>
public enum InventoryType
{
    Single,
    Component,
}
