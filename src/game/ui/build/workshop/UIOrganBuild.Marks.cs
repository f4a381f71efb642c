/*
 * Marks the organ icons on the map, the free-slot units and the two inventory lists to show where
 * a selected organ or component can go, or what fits a selected slot. Selection code calls the
 * Offer and ShowPlaces pairs; these forward to the organ list's scroll view or loop over the
 * units, asking OrganFit or SkillNodeEx for each verdict. Marks stay on the units until
 * overwritten, so SetNodeMapAndInventoryIconDefault has to run between two selections.
 */
namespace Orvix.UI;

// The marks that tell what fits where, on the map and in both lists.
public partial class UIOrganBuild
{
    [Bind] public MapComponentSelectFrame MapComponentSelectFrame;

    public void ShowSkillNodeIconCompatible(SkillNode node) => SkillNodeInventoryScroll.ShowSkillNodeIconCompatible(node);

    public void ShowMapNodeComponentSelect(SkillNodeIcon icon) => MapComponentSelectFrame.ShowData(icon);

    public void HideComponentSelectFrame() => MapComponentSelectFrame.Hide();

    public void SetInventorySkillNodeIconDefault() => SkillNodeInventoryScroll.SetSkillNodeIconDefault();

    /// <summary>Brings what could replace a placed organ to the front of the lists, and marks it.</summary>
    private void OfferReplacementsFor(SkillNode node)
    {
        SortContentByCurrentNode(node);
        ShowSkillNodeIconCompatible(node);
        ShowSkillNodeComponentCompatible(node);
    }

    /// <summary>Brings what fits a free slot to the front of the lists, and marks it.</summary>
    private void OfferOrgansFor(EmptyNode slot)
    {
        SortContentByCurrentSlot(slot);
        ShowInventorySkillNodeCanConnectToSlot(slot);
    }

    /// <summary>
    /// A listed organ can fill a free slot or take the place of a placed organ, so both kinds of
    /// target are marked.
    /// </summary>
    private void ShowPlacesForOrgan(SkillNode node)
    {
        ShowAvailableSlotToInventory(node);
        ShowMapSkillNodeReplaceableByNode(node);
    }

    private void ShowPlacesForComponent(SkillNode head)
    {
        ShowAvailableSlotToInventory(head);
        ShowMapSkillNodeReplaceableByComponent(head);
    }

    private void ShowInventorySkillNodeCanConnectToSlot(EmptyNode emptyNode)
    {
        SkillNodeInventoryScroll.ShowInventorySkillNodeCanConnectToSlot(emptyNode);
        foreach (var unit in InventoryComponentUnits)
            unit.SetCompatibleState(OrganFit.MarkForSlot(unit.SkillNode, emptyNode));
    }

    private void ShowSkillNodeComponentCompatible(SkillNode node)
    {
        foreach (var unit in InventoryComponentUnits)
            unit.SetCompatibleState(OrganFit.MarkForOrgan(unit.SkillNode, node));
    }

    /// <summary>
    /// Passes false for allowReplace, where the map-node variant below passes true;
    /// OrganFit.FitsSlot takes that into its verdict.
    /// </summary>
    private void ShowAvailableSlotToInventory(SkillNode node) => ShowAvailableSlots(node, false);

    private void ShowAvailableSlotToMapNode(SkillNode node) => ShowAvailableSlots(node, true);

    private void ShowAvailableSlots(SkillNode node, bool allowReplace)
    {
        foreach (var slot in SkillNodeSlotUnits)
        {
            bool fits = OrganFit.FitsSlot(node, slot.EmptyNode, allowReplace);
            slot.SetAvailableState(fits ? SkillNodeSlotUnit.State.Available : SkillNodeSlotUnit.State.NotAvailable);
        }
    }

    private void ShowMapSkillNodeReplaceableByNode(SkillNode node)
    {
        // When the organ was picked on the map, its own icon is in this loop too. It gets Default
        // instead of a verdict on replacing itself.
        foreach (var icon in SkillNodeIcons)
            icon.SetCompatibleState(icon.SkillNode == node ? CompatibleState.Default : OrganFit.MarkForOrgan(node, icon.SkillNode));
    }

    private void ShowMapSkillNodeReplaceableByComponent(SkillNode node)
    {
        foreach (var icon in SkillNodeIcons)
        {
            // The organ's own icon gets None here, not the Default used for single organs; for the
            // others the verdict is converted by ToMark.
            icon.SetCompatibleState(
                icon.SkillNode == node
                    ? CompatibleState.None
                    : SkillNodeEx.SkillNodeComponentCanReplace(node, icon.SkillNode).ToMark());
        }
    }

    /// <summary>The organ being dragged stays selected; the one under the pointer shows as its destination.</summary>
    private void ShowMapSkillNodeDropTarget(SkillNode dragged, SkillNodeIcon target)
    {
        foreach (var icon in SkillNodeIcons)
        {
            // Being dragged outranks being the target: if the pointer is over the dragged organ's
            // own icon, that icon still ends up Selected.
            var state = icon == target ? NodeSelState.PositionSelected : NodeSelState.Default;
            icon.SetSelState(icon.SkillNode == dragged ? NodeSelState.Selected : state);
        }
    }

    private void ShowMapSkillNodeSlotSelect(SkillNodeSlotUnit selected, NodeSelState state)
    {
        // Visiting all slots, not just the chosen one, is what removes the mark from the slot
        // selected before.
        foreach (var slot in SkillNodeSlotUnits)
            slot.SetSelState(slot == selected ? state : NodeSelState.Default);

        // Only a real selection takes the mark off the brain; passing another state leaves the
        // brain as it is.
        if (state == NodeSelState.Selected)
            SetBrainDefault();
    }

    private void ShowInventoryIconSelect(SkillNode node, NodeSelState state)
    {
        SkillNodeInventoryScroll.ShowInventoryIconSelect(node, state);
        // The component list loses its selection here, so the two lists do not both show a chosen
        // entry.
        foreach (var unit in InventoryComponentUnits)
            unit.SetSelState(NodeSelState.Default);

        if (state == NodeSelState.Selected)
            SetBrainDefault();
    }

    private void ShowInventoryComponentSelect(SkillNode head, NodeSelState state)
    {
        // Null with Default clears the organ list, the counterpart of the loop in
        // ShowInventoryIconSelect. The brain is reset below whatever the state.
        SkillNodeInventoryScroll.ShowInventoryIconSelect(null, NodeSelState.Default);
        foreach (var unit in InventoryComponentUnits)
            unit.SetSelState(unit.SkillNode == head ? state : NodeSelState.Default);

        SetBrainDefault();
    }

    private void SetNodeMapAndInventoryIconDefault()
    {
        SetInventorySkillNodeIconDefault();
        SetMapSkillNodeDefault();
        SetSkillNodeSlotDefault();
        SetNodeComponentUnitDefault();
    }

    private void SetSkillNodeSlotDefault()
    {
        foreach (var slot in SkillNodeSlotUnits)
        {
            // Availability and selection are separate marks on a slot, so resetting one would
            // leave the other showing.
            slot.SetAvailableState(SkillNodeSlotUnit.State.Default);
            slot.SetSelState(NodeSelState.Default);
        }
    }

    private void SetNodeComponentUnitDefault()
    {
        foreach (var unit in InventoryComponentUnits)
        {
            unit.SetCompatibleState(CompatibleState.Default);
            unit.SetSelState(NodeSelState.Default);
        }
    }
}
