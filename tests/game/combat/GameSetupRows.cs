namespace Orvix.Tests;

/// <summary>Rows written as "column=value column=value"; of two values for one column the later holds.</summary>
public static class GameSetupRows
{
    public static GameSetup Row(this GameSetup setup, string file, int id, string cells)
    {
        var values = new OrderedDictionary<string, string> { ["id"] = id.ToString() };
        foreach (string[] cell in cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(cell => cell.Split('=')))
            values[cell[0]] = cell[1];

        return setup.Rows(file, string.Join(',', values.Keys), string.Join(',', values.Values));
    }

    /// <summary>Adds a row that is another one but for its id and the given cells.</summary>
    public static GameSetup Copy(this GameSetup setup, string file, int model, int id, string cells)
    {
        var table = new RawTable(setup.Content, file);
        IEnumerable<string> copied = table.Rows.Single(row => row.Key == model.ToString()).Cells.Skip(1)
            .Select(cell => cell.Contains(',') ? $"\"{cell}\"" : cell);
        return setup.Rows(file, string.Join(',', table.Header), $"{id},{string.Join(',', copied)}").Row(file, id, cells);
    }

    /// <summary>An actor that does nothing, with the arena dummy's body unless the cells name another entity.</summary>
    public static GameSetup Actor(this GameSetup setup, int id, string cells) => setup
        .Row("Actor.csv", id, $"name=Test entity_id={Arena.Dummy} team=Enemy actor_type=Summon max_hp=50 no_collider_player=true {cells}")
        .Texts("Actor.csv", "id,name", $"{id},Test");
}
