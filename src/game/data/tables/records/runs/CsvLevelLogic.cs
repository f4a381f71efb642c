namespace Orvix;

/// <summary>The timetable by which a level spawns its formations.</summary>
public class CsvLevelLogic : CsvBase
{
    public int id;
    public int[] formation; // groups of four: formation id, start, end, interval

    public const int GroupSize = 4;

    private LevelLogicData[] logicDatas;

    public LevelLogicData[] LogicDatas => logicDatas ??=
        [.. formation.Chunk(GroupSize).Select(g => new LevelLogicData(CM.GetCsvFormation(g[0]), g[1], g[2], g[3]))];
}
