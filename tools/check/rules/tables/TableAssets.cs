/*
 * Turns the cells of the listed columns into asset keys and reports each key without a file. The
 * table s_Named says which files and columns to read, which AssetManager method makes the key,
 * and, where needed, which rows count. Findings runs through it in one query, so a new asset
 * column needs only a new entry.
 */
namespace Orvix.Tools;

/// <summary>Every asset that a row names exists; the game would go without it and say nothing.</summary>
internal sealed class TableAssets : Rule
{
    /// <summary>
    /// A column may stand in several entries when one cell leads to several assets: an Area icon
    /// "x" must have pictures for "xLocked", "xUnlocked", "xLockedSelected" and
    /// "xUnlockedSelected".
    /// </summary>
    private static readonly Named[] s_Named =
    [
        new(CheckedContent.Organs, "icon", AssetManager.GetSkillIconPath),
        new("SkillNode/SkillNodeEffect.csv", "trigger_sound", AssetManager.GetSoundEffectPath),
        new("Audio.csv", "res", AssetManager.GetMusicPath),
        new("Gene.csv", "icon", AssetManager.GetGeneIconPath),
        new("Potion.csv", "icon", AssetManager.GetPotionIconPath),
        new("Area.csv", "point_icon coin_icon", AssetManager.GetLabPointIconPath),
        AreaIcon("Locked"),
        AreaIcon("Unlocked"),
        AreaIcon("LockedSelected"),
        AreaIcon("UnlockedSelected"),
        new("Map.csv", "asset", AssetManager.GetMapPath),
        new("Dialog.csv", "avatar", AssetManager.GetDialogAvatarPath),
        new("DifficultyAffix.csv", "image", AssetManager.GetDifficultyImgPath),
        new("ActorEffect.csv", "name", AssetManager.GetActorEffectUnitPath),
        new("Actor.csv", "born_effect", AssetManager.GetActorPreBornEffectPath),
        new("Actor.csv", "boss_partid", AssetManager.GetBossPartPrefabPath),
        Entities(EntityType.Bullet, AssetManager.GetBulletPrefabsPath),
        Entities(EntityType.Melee, AssetManager.GetMeleeEffectPrefabsPath),
        Entities(EntityType.AreaEffect, AssetManager.GetAreaEffectPrefabsPath),
        Entities(EntityType.Buff, AssetManager.GetActorEffectUnitPath),
        Entities(EntityType.Rayline, AssetManager.GetRayEffectPath),
        Entities(EntityType.GroundTentacle, AssetManager.GetGroundTenctaclePath),
        Entities(EntityType.Actor, ActorKey),
    ];

    public override bool NeedsServices => false;

    /// <summary>
    /// An entry without a When takes all rows, and an empty cell names no asset. For actors the key
    /// is the boss or player path if a file exists there, and otherwise the general actor path, so
    /// a missing actor is reported under that last path.
    /// </summary>
    public override IEnumerable<string> Findings(CheckedContent content) =>
        from named in s_Named
        from row in content.Rows(named.Files)
        where named.When?.Invoke(row) ?? true
        from column in named.Columns.Split(' ')
        where row[column].Length > 0 && !ContentFile.Exists(named.KeyOf(row[column]))
        select row.Finding($"{column}: there is no {ContentFile.FileFor(named.KeyOf(row[column]))}");

    // The trial map shows an area in four looks, each a picture of its own.
    private static Named AreaIcon(string look) => new("Area.csv", "icon", name => AssetManager.GetAreaIconPath(name + look));

    /// <summary>
    /// All entities share the column prefabs_name, and entity_type decides the folder, so each
    /// entry must keep to the rows of its own type or it would look for them in the wrong place.
    /// </summary>
    private static Named Entities(EntityType type, Func<string, string> keyOf) =>
        new("GameEntity.csv", "prefabs_name", keyOf, row => row["entity_type"] == type.ToString());

    // The folder of an actor's template depends on the actors that use the entity.
    private static string ActorKey(string name) =>
        Array.Find([AssetManager.GetBossPrefabsPath(name), AssetManager.GetPlayerPrefabsPath(name)], ContentFile.Exists)
        ?? AssetManager.GetActorPrefabsPath(name);

    /// <summary>
    /// Files and Columns can hold several names separated by blanks; KeyOf is applied to the whole
    /// text of one cell.
    /// </summary>
    private sealed record Named(string Files, string Columns, Func<string, string> KeyOf, Func<RawRow, bool>? When = null);
}
