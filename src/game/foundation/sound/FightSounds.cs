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

    /// <summary>
    /// Decodes the sounds of hits, deaths and pickups, and those that the player's organs make when they fire, one a step,
    /// so that the way to a map can take them a frame each: together they take a frame of their own several times over.
    /// Which sounds they are is read as the first step is asked for.
    /// </summary>
    public static IEnumerable<Action> CommonSteps()
    {
        foreach (string sound in CommonSounds())
            yield return () => Decode(sound);
    }

    private static List<string> CommonSounds()
    {
        List<string> sounds = [PlayerHurt, EnemyHurt, EnemyDeath];
        if (AssetManager.Instance.LoadSync<Template>(AssetManager.GetActorEffectUnitPath(ActorObj.DeathBurstEffect), null) is { } burst)
            AddEventsOf(burst.Inert, sounds);
        if (AssetManager.Instance.LoadSync<Template>(AssetManager.GetMapDropItemPath(MapScene.DropTemplate), null)?.Peek<MapDropItem>() is { } drop)
            sounds.AddRange(drop.PickUpSounds);

        foreach (SkillNode organ in GameData.instance?.AllSkillNodes ?? [])
        {
            if (organ.Owner != null && !SkillNodeEx.IsEmpty(organ)
                && CsvManager.Instance.GetCsvSkillNodeEffect(organ.Csv.basic_id)?.trigger_sound is { Length: > 0 } sound)
            {
                sounds.Add(sound);
            }
        }

        return sounds;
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
        List<string> sounds = [];
        AddEventsOf(root, sounds);
        sounds.ForEach(Decode);
    }

    private static void DecodeEventsOf(IEnumerable<AnimationClip> clips)
    {
        List<string> sounds = [];
        AddEventsOf(clips, sounds);
        sounds.ForEach(Decode);
    }

    /// <summary>The sounds that the clips of an object and its children say to play, in the order of their events.</summary>
    private static void AddEventsOf(SceneObject root, List<string> sounds)
    {
        root.GetAllInChildren(s_Players, includeInactive: true);
        foreach (Animated player in s_Players)
            AddEventsOf(player.PlayableClips, sounds);
        s_Players.Clear();
    }

    private static void AddEventsOf(IEnumerable<AnimationClip> clips, List<string> sounds)
    {
        foreach (AnimationClip clip in clips)
        {
            foreach (ClipEvent call in clip.Events)
            {
                if (call is { Method: nameof(AnimationClipSEPlayer.PlaySE), Argument: { Length: > 0 } sound })
                    sounds.Add(sound);
            }
        }
    }

    private static void Decode(string sound)
    {
        if (s_Decoded.Add(sound))
            AssetManager.LoadSoundEffectSync(sound);
    }
}
