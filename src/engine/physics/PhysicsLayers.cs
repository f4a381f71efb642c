namespace Orvix.Engine;

/// <summary>The named layers of "Assets/Settings/Physics.yaml", which of them meet, and which are walls.</summary>
internal static class PhysicsLayers
{
    private const string SettingsPath = "Assets/Settings/Physics.yaml";

    private static readonly int[] s_Masks = new int[32];
    private static List<string> s_Names = ["Default"];

    /// <summary>The layers whose solids block bodies and agents, as bits.</summary>
    public static int Walls { get; private set; }

    /// <summary>Without the file there is one layer, which meets itself and blocks.</summary>
    public static void Load()
    {
        Array.Clear(s_Masks);
        if (DataFile.Read(SettingsPath)?.Only("layers", "walls") is not DataMap settings)
        {
            (s_Names, s_Masks[0], Walls) = (["Default"], 1, 1);
            return;
        }

        s_Names = [.. settings.Section("layers").Select(layer => layer.Key)];
        Walls = settings.Require("walls").AsList().Aggregate(0, (mask, name) => mask | 1 << Read(name));
        foreach ((string name, DataNode others) in settings.Section("layers"))
        {
            foreach (int other in others.AsList().Select(Read))
            {
                s_Masks[IndexOf(name)] |= 1 << other;
                s_Masks[other] |= 1 << IndexOf(name);
            }
        }
    }

    /// <summary>-1 for an unknown name.</summary>
    public static int IndexOf(string name) => s_Names.IndexOf(name);

    public static int Read(DataNode name) =>
        IndexOf(name.AsText()) is >= 0 and int layer ? layer : throw name.Error($"there is no layer {name.AsText()} in {SettingsPath}");

    /// <summary>The layers that this one meets, as bits.</summary>
    public static int MaskOf(int layer) => s_Masks[layer];
}
