/*
 * Redraws the whole row from two counts, hiding marks beyond the total and showing the end mark as
 * unlocked when all objectives are finished.
 */
namespace Orvix.UI;

/// <summary>A row of marks, one for each objective of a level.</summary>
public class LevelProgressBar : Behaviour
{
    [Bind] private LevelProgressUnit[] m_ProgressUnits;
    [Bind] private LevelProgressEndUnit m_ProgressEndUnit;

    public void ShowData(int total, int finished, bool progressing)
    {
        for (int i = 0; i < m_ProgressUnits.Length; i++)
        {
            m_ProgressUnits[i].SetShown(i < total);
            if (i >= total)
                continue;

            // With 5 objectives, 2 finished and progressing true, the marks read Finish, Finish,
            // Progressing, NotStart, NotStart; with it false the third is NotStart too.
            var pending = i == finished && progressing ? LevelProgressUnit.State.Progressing : LevelProgressUnit.State.NotStart;
            m_ProgressUnits[i].ShowData(i < finished ? LevelProgressUnit.State.Finish : pending);
        }

        m_ProgressEndUnit.ShowData(finished == total);
    }
}
