/*
 * Plays the stage's skeleton animations in step with the boss's ShowIsOnSkill. OnAddBoss finds the
 * skill, and OnFrame compares its IsCharging with isActivating, calling Activate or Deactivate
 * when they differ. Only a platform on a map with the expected name shows its skeleton and takes
 * part.
 */
namespace Orvix;

/// <summary>The stage of the collector boss's show, which powers up over exactly the length of the show.</summary>
public sealed class OmniscientPlatform : Behaviour
{
    private const string ActiveSceneName = "Emap_02size_06type";
    private const float DefaultActivationSeconds = 10;

    [Bind] public Skeleton skeletonAnimation;
    [Bind] public string inactivatedAnim;
    [Bind] public string activatingAnim;
    [Bind] public string activatedAnim;

    private ShowIsOnSkill skill;
    private bool isActivating;

    private bool IsOnItsMap =>
        SceneObject.GetInParent<MapScene>()?.SceneObject.Name.Contains(ActiveSceneName, StringComparison.Ordinal) ?? false;

    public void Activate(float time = DefaultActivationSeconds)
    {
        SkeletonTrackEntry entry = skeletonAnimation.SetAnimation(0, activatingAnim, false);
        // Fits the clip to the given time: one of 5 s over a show of 10 s plays at 0.5. The
        // looping animation queued next follows when it ends.
        entry.TimeScale = entry.Duration / time;
        skeletonAnimation.AddAnimation(0, activatedAnim, true);
        isActivating = true;
    }

    public void Deactivate()
    {
        skeletonAnimation.SetAnimation(0, inactivatedAnim, true).TimeScale = 1;
        isActivating = false;
    }

    protected override void OnActivated()
    {
        skeletonAnimation.SceneObject.SetActive(IsOnItsMap);
        EventHub.I.OnAddBoss += OnAddBoss;
    }

    protected override void OnDeactivated() => EventHub.I.OnAddBoss -= OnAddBoss;

    protected override void OnFrame()
    {
        if (skill == null || skill.IsCharging == isActivating)
            return;

        if (isActivating)
            Deactivate();
        else
            Activate(skill.TotalPresistTime);
    }

    private void OnAddBoss(Boss boss)
    {
        // On other maps the skill stays null, and OnFrame then does nothing.
        if (IsOnItsMap)
            skill = ShowIsOnSkill.Of(boss);
    }
}
