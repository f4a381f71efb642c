/*
 * Carries a level change on a spark that moves along a curve in short tweens. PlayFlyAni starts
 * the flight, and Land applies the change and redraws the totals and the selected row.
 * m_AniPlaying admits one flight at a time, m_Anis holds the running tween so that it can be
 * killed, and sparks are borrowed from m_ParticlePool, which has to exist before the first flight.
 * EndFlight cancels the lot.
 */
namespace Orvix.UI;

// A level changes only once a spark has flown between its button and the flame.
public partial class UITrialDifficulty
{
    [Bind] private SceneObject m_FlyParticleModel;
    [Bind] private SceneObject m_ParticleTrans;
    [Bind(Optional = true)] private float m_FlyAniTime = 0.16f;
    [Bind(Optional = true)] private int m_FlyAniFragmentCount = 10;

    private readonly List<Tween> m_Anis = [];
    private ItemPool<ParticleEmitter> m_ParticlePool;
    private bool m_AniPlaying;

    private ParticleEmitter CreateSpark() => m_FlyParticleModel.Clone(m_ParticleTrans).Get<ParticleEmitter>();

    private void ShowSpark(ParticleEmitter spark)
    {
        spark.SetShown(true);
        spark.SortingOrder = Canvas.SortingOrder + 1;
    }

    private void PlayFlyAni(AreaDifficultyUnit row, bool isAdd, Action changeLevel)
    {
        // A click during a flight is dropped, not queued. The callers check the level's limits
        // before the flight, so a second one in the air could push the level past them.
        if (m_AniPlaying || !IsShown)
            return;

        Vector2 button = (isAdd ? row.m_AddBtn : row.m_MinusBtn).SceneObject.Position;
        Vector2 flame = m_DifficultyParticle.SceneObject.Position;
        var (start, end) = isAdd ? (button, flame) : (flame, button);
        // The middle point takes the button's X and the flame's Y, so adding and removing bend
        // round the same corner in opposite directions.
        var path = BezierUtils.GetBezierPoints(start, new Vector2(button.X, flame.Y), end, m_FlyAniFragmentCount);

        var spark = m_ParticlePool.Get();
        spark.SceneObject.Position = start;
        m_AniPlaying = true;
        Fly(0);

        void Fly(int step)
        {
            if (step == m_FlyAniFragmentCount)
            {
                Land(spark, changeLevel);
                return;
            }

            // With 10 fragments the last move, at step 9, goes to path[10], so the path needs 11
            // points. Each move takes 0.16 / 10 = 0.016 seconds by default.
            var tween = Tween.Move(spark.SceneObject, path[step + 1], m_FlyAniTime / m_FlyAniFragmentCount).WithEase(Ease.Linear);
            m_Anis.Add(tween);
            tween.OnComplete(() =>
            {
                m_Anis.Remove(tween);
                Fly(step + 1);
            });
        }
    }

    private void Land(ParticleEmitter spark, Action changeLevel)
    {
        // The change comes first, because both refreshes below read the new level.
        changeLevel();
        RefreshAreaInfo();
        SetSelectUnit(m_SelUnit);
        // Cleared before the spark has faded, so the next flight can start with another spark from
        // the pool.
        m_AniPlaying = false;
        StartRoutine(ReleaseWhenFaded(spark));
    }

    private IEnumerator ReleaseWhenFaded(ParticleEmitter spark)
    {
        yield return Wait.Seconds(spark.StartLifetime);
        m_ParticlePool.Release(spark);
    }

    /// <summary>Drops a flight under way, together with the change it was carrying.</summary>
    private void EndFlight()
    {
        // Routines stop first, or a waiting ReleaseWhenFaded would release its spark a second
        // time. The sparks they leave behind are released by the loop below.
        StopAllRoutines();
        m_Anis.ForEach(tween => tween.Kill());
        m_Anis.Clear();
        m_AniPlaying = false;
        // Copied to an array first, since releasing a spark hides it and so changes what the
        // filter looks at.
        foreach (var spark in m_ParticleTrans.Children.Where(child => child.ActiveSelf).ToArray())
            m_ParticlePool.Release(spark.Get<ParticleEmitter>());
    }
}
