namespace Orvix.Tests.UI;

/// <summary>The open workshop: eight brains, 500 stored organs, a stored branch, and heart, quill, nerve on the first brain.</summary>
internal sealed class Bench : Facility
{
    public const int Heart = 4001, Bladder = 5001, Nerve = 2001, Quill = 16001, Fan = 16002, Claw = 17001, Egg = 24001;
    public const int Stock = 500;

    private static readonly int[] Kinds = [Heart, Nerve, Fan, Claw, Egg];

    public Bench(bool gamepad = false, int stock = Stock)
    {
        for (int i = 1; i < 8; i++)
            PlayerManager.I.AddOneBrain(i, tempBrain: i >= 4);

        StoreBranch(Bladder, Egg);
        Graft(Brain, Heart, Quill, Nerve);
        for (int i = 0; i < stock; i++)
            GiveOrgan(Kinds[i % Kinds.Length]);

        Save.m_Potions.Clear();
        Screen = Open<UIOrganBuild>(screen => screen.ShowUI());

        // The map opens with the brain well inside the dish; panned back, every organ of the tree is in view.
        Screen.SetMapAnchoredPosition(Vector2.Zero);
        if (gamepad)
            UseGamepad();
    }

    public UIOrganBuild Screen { get; }

    public BrainNode Brain => Save.BrainNodes[0];

    public string Tree => Describe(Brain.ChildNodes);

    public string Branches => Describe(Save.SkillNodeComponentInventory);

    public List<SkillNodeIcon> Cells => Screen.SkillNodeInventoryScroll.Icons.FindAll(cell => cell.SceneObject.ActiveSelf);

    /// <summary>The organ that the info panel describes.</summary>
    public SkillNode Described => Screen.OrganInfoPanel.SkillNode;

    public SkillNodeIcon Placed(int id) => Screen.SkillNodeIcons.First(icon => icon.SkillNode.ID == id);

    public SkillNodeSlotUnit SlotOf(SkillNode parent) => Screen.SkillNodeSlotUnits.First(slot => slot.EmptyNode.parentNode == parent);

    public SkillNodeSlotUnit SlotOf(int id) => SlotOf(Placed(id).SkillNode);

    /// <summary>Turns pages with the pointer until an organ of that kind shows.</summary>
    public SkillNodeIcon Stored(int id)
    {
        for (int page = 0; page < 50 && !Cells.Exists(cell => cell.SkillNode.ID == id); page++)
            Click(Screen.NextPageBtn);

        return Cells.First(cell => cell.SkillNode.ID == id);
    }

    public NodeComponentUnit StoredBranch()
    {
        Click(Screen.InventoryComponentBtn);
        return Screen.InventoryComponentUnits[0];
    }

    public void Drag(Behaviour from, Behaviour to, bool wholeBranch = false)
    {
        if (wholeBranch)
            Input.Press(Key.LeftCtrl);

        Drag(from.SceneObject, to.SceneObject);
        Input.Release(Key.LeftCtrl);
        Step();
    }

    /// <summary>Steers the gamepad's cursor onto a unit of the map, by way of the gap beside it.</summary>
    public void SteerTo(Behaviour unit)
    {
        foreach (Vector2 offset in new[] { new Vector2(-47, 0), Vector2.Zero })
        {
            RunUntil(() =>
            {
                Vector2 way = ScreenPointOf(unit.SceneObject) + offset - ScreenPointOf(Screen.CursorObj);
                Input.MoveLeftStick(way.Length() < 4 ? Vector2.Zero : Vector2.Normalize(way));
                return way.Length() < 4;
            });
            Step();
        }
    }

    /// <summary>Steps the gamepad's pick along the list to an organ of that kind.</summary>
    public void StepTo(int id)
    {
        for (int i = 0; i < Stock && Described.ID != id; i++)
            Flick(0, -1);

        Assert.Equal(id, Described.ID);
    }

    private static string Describe(IEnumerable<SkillNode> organs) => string.Join(
        ' ',
        organs.Where(organ => organ is not EmptyNode).Select(organ => $"{organ.ID}({Describe(organ.ChildNodes)})".Replace("()", "")));
}
