/*
 * Builds a small, predictable game for tests that grow trees of organs. The constructor lays a
 * catalogue of its own over the game's tables, enters a new slot, and strips it of its starter
 * organs and Cell. Tests then call Hang, which makes a loose organ through Give and connects it by
 * the same manager the rules go through. Shape and Everything turn trees into strings, so that a
 * test can compare them before and after an edit or a Reload. The static members work on the
 * global game state, so a Workshop must be open before they are used.
 */
namespace Orvix.Tests;

/// <summary>A game in an entered slot that owns nothing but its brain, with a small catalogue of organs and affixes of its own.</summary>
internal sealed class Workshop : HeadlessGame
{
    public const string Organs = "SkillNode/SkillNode.csv";

    /// <summary>
    /// All of these share basic_id 801. Replica names Master in its master_id, Master is marked
    /// master_replica, and both carry the Special affix from their own rows.
    /// </summary>
    public const int Clock = 801, OnHit = 802, Charge = 803, Strike = 811, Heavy = 812, Boon = 813, Replica = 821, Master = 822;

    // The last digit is the level. The group of Stunted has no other level.
    public const int ReachPremium = 9100, Reach1 = 9101, Reach2 = 9102, Reach3 = 9103;
    /// <summary>
    /// Hidden1 is the invisible one, and Vessel1 is the one that adds a child slot instead of
    /// changing range. Special stands in the table of special affixes, not in the common one.
    /// </summary>
    public const int Stunted3 = 9203, Hidden1 = 9301, Vessel1 = 9401, Spare1 = 9501, Special = 9601;

    /// <summary>
    /// The change is applied after the catalogue, so its rows can alter an organ defined there, as
    /// when a test gives Strike a probability.
    /// </summary>
    public Workshop(Func<GameSetup, GameSetup>? change = null) : base((change ?? (setup => setup))(Catalogue(new GameSetup())))
    {
        EnterNewSlot(skipTutorial: false);
        PlayerManager.I.RecoverPlayerFromData(Vector2.Zero);
        // Walks a copy, because recycling takes organs out of the inventory during the loop.
        foreach (SkillNode starter in Save.SkillNodeInventory.ToArray())
            Edit.RecycleSkillNodeInInventory(Player.I, starter);
        // Pays out the whole balance, so that a test starts from nothing and whatever it holds
        // later was earned in the test.
        Save.CostCell(Save.Cell);
    }

    /// <summary>
    /// Looked up at each use and not kept in a field, so it follows GameData.instance when Enter
    /// loads another slot.
    /// </summary>
    public static GameData Save => GameData.instance;

    public static BrainNode Brain => Save.BrainNodes[0];

    public static SkillNodeManager Edit => SkillNodeManager.I;

    /// <summary>A new loose organ.</summary>
    public static SkillNode Give(int id, params int[] affixes)
    {
        // The seed is the number of organs so far, so the same calls in the same order give the
        // same organs on each run.
        SkillNode organ = SkillFactory.I.CreateNewSkillnode(id, seed: Save.AllSkillNodes.Count);
        Edit.GetNewSkillNode(Player.I, organ);
        foreach (int affix in affixes)
            Edit.AddSkillNodeAffixAtEmptySlot(organ, affix, 0.5);
        return organ;
    }

    /// <summary>A new organ in a slot, under the rules.</summary>
    public static SkillNode Hang(SkillNode parent, int id, int slot = 0, params int[] affixes)
    {
        // A refused connection fails the test here, before a later assertion can mislead about a
        // tree that was never built.
        SkillNode organ = Give(id, affixes);
        Assert.Equal(ConnectCheck.Success, Edit.ConnectFromInventory(Player.I, parent, organ, slot));
        return organ;
    }

    /// <summary>The ids of a tree, as in "801(811(_ _) _)".</summary>
    public static string Shape(SkillNode node) => Write(node, organ => $"{organ.ID}");

    /// <summary>All that a save must keep of the organs: places, identities, durability and affixes.</summary>
    public static string Everything(GameData save) => string.Join(" | ",
        from heads in (IEnumerable<SkillNode>[])[save.BrainNodes, save.SkillNodeInventory, save.SkillNodeComponentInventory]
        select string.Join(' ', heads.Select(head => Write(head, Details))));

    /// <summary>Saves the slot, and enters it again from its file.</summary>
    public void Reload()
    {
        // Takes the first save in the list, so it suits a game with a single slot.
        Get<SaveDataManager>().SaveInGame();
        Enter(Get<SaveDataManager>().LoadAllSaveDatas()[0]);
    }

    public void Enter(SaveData slot)
    {
        // The player is rebuilt from the data just entered, so this order matters. The alarm check
        // comes last to cover both steps.
        Get<GameDataManager>().EnterGameWithData(slot);
        PlayerManager.I.RecoverPlayerFromData(Vector2.Zero);
        ThrowOnAlarm();
    }

    /// <summary>
    /// Slots are written in order with "_" for an empty one, so moving a child to another slot
    /// changes the text. An organ that can hold no children, such as Boon, gets no brackets.
    /// </summary>
    private static string Write(SkillNode node, Func<SkillNode, string> name) =>
        node.IsEmpty() ? "_"
        : node.MaxChildNodeCount == 0 ? name(node)
        : $"{name(node)}({string.Join(' ', node.ChildNodes.Select(child => Write(child, name)))})";

    /// <summary>
    /// The UID tells apart two organs with the same id, so a swap between them shows as well.
    /// </summary>
    private static string Details(SkillNode organ) => $"{organ.ID}#{organ.UID}/{organ.Durability}"
        + string.Concat(organ.Affixes(true, true, true)
            .Select(affix => $"+{affix.csv.id}@{affix.Index}:{affix.ValueRange}:{affix.Locked}"));

    /// <summary>
    /// In BackInterface, back lists the kinds that may hang beneath the kind in id, so a test that
    /// hangs a new pairing needs it listed here. The connect_node of an organ sets its number of
    /// slots: Strike has 2 and is written "811(_ _)".
    /// </summary>
    private static GameSetup Catalogue(GameSetup setup) => setup
        .Rows("BackInterface.csv", "id,back", "0,4&5", "2,17&20", "4,17", "5,17&20", "17,2&4", "20,")
        .Rows(Organs, "id,connect_node", "1,3")
        .Rows(
            Organs,
            "id,basic_id,node_big_type,node_type,connect_node,capacity,affix_count,initial_durability,"
            + "damageefficiency,atkspeed,node_event,charge_type,max_charge",
            "801,801,Trigger,AttackTrigger,2,1,3,5,100,1000,,,",
            "802,801,Trigger,InDirect,1,1,3,5,100,,Hit,,",
            "803,801,Trigger,Charge,3,1,3,5,100,,,Move,10")
        .Rows(
            Organs,
            "id,basic_id,node_big_type,node_type,connect_node,capacity,affix_count,initial_durability,"
            + "damage,range,affix_special,master_id,master_replica",
            "811,801,Effector,Melee,2,1,3,5,10,200,,,",
            "812,801,Effector,Melee,1,5,3,5,50,300,,,",
            "813,801,Effector,Buff,0,,3,5,,,,,",
            "821,801,Effector,Melee,1,1,2,5,10,200,9601,822,",
            "822,801,Effector,Melee,1,1,3,5,10,200,9601,,true")
        .Texts("SkillNodeInfo.csv", "id,name,desc", "801,Specimen,An organ")
        .Rows("SkillAffix/AffixElement.csv", "id,func_name", "1003,AffixAddMaxChildCount", "9901,AffixRangeChange")
        .Table(
            "SkillAffix/SkillAffix.csv",
            "id,basic_id,group_id,lv,invisible,node_type,elements,value0",
            "9100,91,91,0,,17,9901,90",
            "9101,91,91,1,,17,9901,50~70",
            "9102,91,91,2,,17,9901,30~40",
            "9103,91,91,3,,17,9901,10~20",
            "9203,92,92,3,,17,9901,5",
            "9301,93,93,1,true,17,9901,5",
            "9401,94,94,1,,2&4&5&17&20,1003,1",
            "9501,95,95,1,,17,9901,5")
        .Rows(
            "SkillAffix/SkillAffixSpecial.csv",
            "id,basic_id,group_id,lv,special_affix,node_type,elements,value0",
            "9601,96,96,1,true,17,9901,5");
}
