namespace Orvix.DropManagement;

/// <summary>Gene fragments, from which genes are made.</summary>
public class GeneFragmentDrop : ResourceDrop
{
    public override ItemType ItemType => ItemType.GeneFragment;
}
