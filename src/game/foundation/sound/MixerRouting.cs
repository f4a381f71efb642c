namespace Orvix.SoundManagement;

/// <summary>Finds the mixer group that a sound plays through.</summary>
public static class MixerRouting
{
    /// <summary>The deepest group on the path "Master/folder/name"; null when there is none, or the type has no folder.</summary>
    public static AudioGroup Find(AudioMixer mixer, string name, AudioType type)
    {
        if (FolderOf(type) is not string folder)
            return null;

        for (string path = "Master/" + folder + "/" + name; ; path = path[..path.LastIndexOf('/')])
        {
            AudioGroup group = mixer.FindGroups(path).FirstOrDefault();
            if (group != null || !path.Contains('/'))
                return group;
        }
    }

    private static string FolderOf(AudioType type) => type switch
    {
        AudioType.BattleBgm or AudioType.BaseBgm or AudioType.MainMenu or AudioType.Special => "Bgm",
        AudioType.SoundEffect => "SE",
        _ => null,
    };
}
