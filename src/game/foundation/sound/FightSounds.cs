namespace Orvix.SoundManagement;

/// <summary>
/// Decodes the sound effects of a fight before it begins, so that no frame of it waits for one: those of hits, of the
/// player's organs, of picking up its loot and of the clips of its monsters, their births and their deaths. A decoded sound stays, as one that
/// has been played does.
/// </summary>
public static class FightSounds
{
    public const string PlayerHurt = "hurt.mp3";
    public const string EnemyHurt = "enemyhurt.mp3";
    public const string EnemyDeath = "enemydeath.mp3";

    private static readonly HashSet<string> s_Decoded = [];
    private static readonly List<Animated> s_Players = [];

    static FightSounds() => Statics.Join(s_Decoded.Clear);

    /// <summary>The sounds of hits, deaths and pickups, and those that the player's organs make when they fire.</summary>
    public static void DecodeCommon()
    {
        Decode(PlayerHurt);
        Decode(EnemyHurt);
        Decode(EnemyDeath);
        DecodeEventsOf(AssetManager.GetActorEffectUnitPath(ActorObj.DeathBurstEffect));
        if (AssetManager.Instance.LoadSync<Template>(AssetManager.GetMapDropItemPath(MapScene.DropTemplate), null)?.Peek<MapDropItem>() is { } drop)
        {
            foreach (string sound in drop.PickUpSounds)
                Decode(sound);
        }

        foreach (SkillNode organ in GameData.instance?.AllSkillNodes ?? [])
        {
            if (organ.Owner != null && !SkillNodeEx.IsEmpty(organ)
                && CsvManager.Instance.GetCsvSkillNodeEffect(organ.Csv.basic_id)?.trigger_sound is { Length: > 0 } sound)
            {
                Decode(sound);
            }
        }
    }

    /// <summary>What the clips of an actor's object and of its birth say to play.</summary>
    public static void DecodeFor(ActorObj obj, CsvActor row)
    {
        DecodeEventsOf(obj.SceneObject);
        if (!string.IsNullOrEmpty(row.born_effect))
            DecodeEventsOf(AssetManager.GetActorPreBornEffectPath(row.born_effect));
    }

    /// <summary>What the clips of a look that an object takes on later say to play.</summary>
    public static void DecodeFor(AnimatorController look)
    {
        if (look != null)
            DecodeEventsOf(look.Clips);
    }

    private static void DecodeEventsOf(string templateKey)
    {
        if (AssetManager.Instance.LoadSync<Template>(templateKey, null) is { } template)
            DecodeEventsOf(template.Inert);
    }

    private static void DecodeEventsOf(SceneObject root)
    {
        root.GetAllInChildren(s_Players, includeInactive: true);
        foreach (Animated player in s_Players)
            DecodeEventsOf(player.PlayableClips);
        s_Players.Clear();
    }

    private static void DecodeEventsOf(IEnumerable<AnimationClip> clips)
    {
        foreach (AnimationClip clip in clips)
        {
            foreach (ClipEvent call in clip.Events)
            {
                if (call is { Method: nameof(AnimationClipSEPlayer.PlaySE), Argument: { Length: > 0 } sound })
                    Decode(sound);
            }
        }
    }

    private static void Decode(string sound)
    {
        if (s_Decoded.Add(sound))
            AssetManager.LoadSoundEffectSync(sound);
    }
}
