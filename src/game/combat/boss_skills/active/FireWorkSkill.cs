/*
 * Divides the movable arena into equal cells and summons one actor at the centre of each.
 */
namespace Orvix;

/// <summary>Summons a grid over the whole arena.</summary>
public sealed class FireWorkSkill : BossSkill
{
    public override void Fire()
    {
        SummonComponent summon = GetComponent<SummonComponent>();
        int rows = Csv.summon_column;
        // Whole columns only: 10 summons in 3 rows make 3 columns, so 9 appear.
        int columns = rows > 0 ? (int)summon.CurCount / rows : 0;
        if (columns <= 0)
            return;

        Rect arena = MapSceneManager.CurMovableMap.MapCanMove;
        Vector2 cell = arena.Size / new Vector2(columns, rows);
        // Fills column by column: with 3 rows, i = 4 falls in column 1, row 1, and lands 1.5 cells
        // from the arena's minimum on both axes.
        summon.Effect(Boss, BossObj, columns * rows, i => arena.Min + cell * new Vector2(i / rows + 0.5f, i % rows + 0.5f), null);
    }
}
