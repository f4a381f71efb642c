namespace Orvix;

// The looks of the organs: one for each body part, kept in the save as the player's skin.
public sealed partial class PlayerObject
{
    private const string DefaultBody = "stomy";

    // The one summoning organ that is worn, not followed by.
    private const int WornSummonOrganId = 11003;

    public List<OrganObj> OrganObjs = [];

    /// <summary>The organ whose animation replaces the whole body, if any.</summary>
    public SkillNode ReplaceBodyNode;

    /// <summary>Builds the looks at birth. A save that has no skin yet takes it from the organs that were shown before.</summary>
    public void OnAddOrganEffect()
    {
        if (!active || Actor is not Player player)
            return;

        GameData save = GameData.instance;
        if (!save.m_NewSkinDataAppliedFlag)
        {
            foreach (SkillNode organ in player.ConnectedOrgans())
            {
                if (organ.usedInUiShow && LookOf(organ) is { } look)
                    save.SetSkin(look.player_part_name, look.id);
            }

            save.m_NewSkinDataAppliedFlag = true;
        }

        OnRefreshOrganEffectBySkinData();
    }

    public void OnRefreshOrganEffectBySkinData()
    {
        GameData save = GameData.instance;
        if (!save.m_NewSkinDataAppliedFlag)
        {
            OnRefreshOrganEffect();
            save.m_NewSkinDataAppliedFlag = true;
        }
        else if (active)
        {
            foreach (int id in save.GetSkinData.Values)
                AddOrganEffect(id);
        }
    }

    /// <summary>Shows what was connected and disconnected in the workshop.</summary>
    public void OnRefreshOrganEffect()
    {
        if (!active || Actor is not Player player)
            return;

        OnRemoveOrganEffect(player, player.ReMouldSkillNodeCacheRemove);
        OnAddOrganEffect(player, player.ReMouldSkillNodeCacheAdd);
        player.ReMouldSkillNodeCacheRemove.Clear();
        player.ReMouldSkillNodeCacheAdd.Clear();
    }

    /// <summary>Takes off the looks of disconnected organs; another connected organ of the same part takes each one's place.</summary>
    public void OnRemoveOrganEffect(Player player, List<SkillNode> nodes)
    {
        if (!IsMine(player))
            return;

        foreach (IGrouping<PlayerPartName, SkillNode> part in ByPart(nodes))
        {
            OrganObj shown = OrganObjs.Find(organ => part.Any(node => BasicId(node) == organ.CsvOrgan.id));
            SkillNode removed = part.FirstOrDefault(node =>
                shown == null ? node == ReplaceBodyNode : BasicId(node) == shown.CsvOrgan.id);
            if (removed == null)
                continue;

            List<SkillNode> heirs = player.ConnectedOrgans().FindAll(node => IsSameOrganPart(BasicId(node), BasicId(removed)));
            SkillNode heir = FC.GetRandomOne(heirs, player.SRandom);
            if (removed == ReplaceBodyNode)
            {
                ResetDefaultBodyAni();
                GameData.instance.SetSkin(PlayerPartName.ani, null);
            }
            else
            {
                RemoveOrgan(shown, removeAppearance: true);
            }

            if (heir != null)
                AddOrgan(heir);
        }
    }

    /// <summary>Shows, on each part, the organ that was connected last.</summary>
    public void OnAddOrganEffect(Player player, List<SkillNode> nodes)
    {
        if (!IsMine(player) || nodes.Count == 0)
            return;

        foreach (IGrouping<PlayerPartName, SkillNode> part in ByPart(nodes).Where(part => part.Key != PlayerPartName.None))
        {
            if (ShownOn(part.Key) is { } shown)
                RemoveOrgan(shown, removeAppearance: true);
            AddOrgan(part.Last());
        }

        PutOrgansInFront();
    }

    /// <summary>Shows an organ and records it as the skin of its part.</summary>
    public void AddOrgan(SkillNode node)
    {
        CsvPlayerOrgan look = LookOf(node);
        GameData.instance.SetSkin(look.player_part_name, look.id);
        if (look.player_part_name == PlayerPartName.ani)
        {
            if (!WearBody(look.ani_name))
                Log.Error($"can not find ani controller id =  {BasicId(node)},ani = {look.ani_name}");
            ReplaceBodyNode = node;
        }
        else
        {
            Attach(look, follows: node.NodeType == EnumNodeType.Summon && BasicId(node) != WornSummonOrganId);
        }

        node.usedInUiShow = true;
    }

    /// <summary>Shows an entry of the stored skin.</summary>
    public void AddOrganEffect(int id)
    {
        if (CsvManager.Instance.GetCsvPlayerOrgan(id) is not { player_part_name: not PlayerPartName.None } look)
            return;

        if (ShownOn(look.player_part_name) is { } shown)
        {
            if (shown.CsvOrgan.id == id)
                return;
            RemoveOrganEffect(shown.CsvOrgan.id);
        }

        if (look.player_part_name != PlayerPartName.ani)
            Attach(look, look.is_summon);
        else if (!WearBody(look.ani_name))
            Log.Error($"can not find organ ani id = {id}");
    }

    public void RemoveOrgan(OrganObj organ, bool removeAppearance)
    {
        if (removeAppearance && organ.CsvOrgan != null)
            GameData.instance.SetSkin(organ.CsvOrgan.player_part_name, null);

        ActorAnimator.RemoveOrgan(organ);
        OrganObjs.Remove(organ);
        organ.SceneObject.Destroy();
    }

    /// <summary>Takes off the look of a skin entry, and leaves the stored skin alone.</summary>
    public void RemoveOrganEffect(int id)
    {
        if (CsvManager.Instance.GetCsvPlayerOrgan(id) is not { } look)
            return;

        if (look.player_part_name == PlayerPartName.ani)
            ResetDefaultBodyAni();
        else if (OrganObjs.Find(organ => organ.CsvOrgan.id == id) is { } shown)
            RemoveOrgan(shown, removeAppearance: false);
    }

    public void ResetDefaultBodyAni() => WearBody(DefaultBody);

    public bool IsSameOrganPart(int b_id1, int b_id2) =>
        CsvManager.Instance.GetCsvPlayerOrgan(b_id1) is { } first
        && CsvManager.Instance.GetCsvPlayerOrgan(b_id2)?.player_part_name == first.player_part_name;

    private static int BasicId(SkillNode node) => node.Csv.basic_id;

    // An organ recycled in the workshop is back in its pool, with no row, by the time the looks are refreshed.
    private static CsvPlayerOrgan LookOf(SkillNode node) =>
        node.Csv == null ? null : CsvManager.Instance.GetCsvPlayerOrgan(BasicId(node));

    private static IEnumerable<IGrouping<PlayerPartName, SkillNode>> ByPart(List<SkillNode> nodes) =>
        nodes.Where(node => !string.IsNullOrEmpty(LookOf(node)?.ani_name)).GroupBy(node => LookOf(node).player_part_name);

    private OrganObj ShownOn(PlayerPartName part) => OrganObjs.Find(organ => organ.CsvOrgan.player_part_name == part);

    private bool WearBody(string controllerName)
    {
        Animator.Controller = AssetManager.LoadPlayerOrganAnimatorController(controllerName, SceneObject);
        ActorAnimator.ChangeController(Animator);
        return Animator.Controller != null;
    }

    private void Attach(CsvPlayerOrgan look, bool follows)
    {
        SceneObject anchor = SceneObject.FindDescendant(look.player_part_name.ToString());
        OrganObj organ = AssetManager.LoadPlayerOrgan("OrganObj", anchor).Get<OrganObj>();
        if (follows)
        {
            organ.SetFollower(this);
            organ.SceneObject.SetParent(null);
            organ.SetPos(SceneObject.Position);
        }

        OrganObjs.Add(organ);
        organ.Init(follows, look, this);
        organ.AdjustLayer(Vector2.Zero);
        ActorAnimator.AddOrgan(organ);
    }

    private void PutOrgansInFront()
    {
        foreach (OrganObj organ in OrganObjs)
            organ.AdjustLayer(Vector2.Zero);
    }
}
