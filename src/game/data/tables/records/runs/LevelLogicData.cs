namespace Orvix;

/// <summary>One line of a level's timetable: a formation that spawns at an interval between two times.</summary>
public readonly record struct LevelLogicData(CsvFormation CsvFormation, int Start, int End, int Interval);
