/*
 * Takes the bot through the guide tasks and on until the second tutorial battle is finished.
 * FollowGuide sets m_Errand, which ActOnMap reads to decide what to walk to at the base, and plays
 * on until the task changes or a run is over. UseWorkshop is reached from ActOnScreen when the
 * organ screen is on top, and picks its action by the same current task.
 */
namespace Orvix.Tools;

// The guide tasks and the two tutorial battles.
internal sealed partial class Bot
{
    private const int MostTutorialTries = 5;

    private void FollowGuide()
    {
        for (int battles = 0; Save.GuideTaskData != null || !Save.TutorialBattle2Finished;)
        {
            GuideTaskData? task = Save.GuideTaskData;
            // Tasks without a facility, and those for the elevator, go to the other branch and
            // start a run.
            if (task != null && task.TryGetData(Params.FacilityType, out int facility) && (FacilityType)facility != FacilityType.BaseElevator)
            {
                m_Errand = home => home.FacilityDic[(FacilityType)facility].ActiveArea.SceneObject;
                PlayUntil(() => Save.GuideTaskData != task);
                // Without an errand, ActOnMap stops the pilot at the base rather than using the
                // facility again.
                m_Errand = null;
                PlayUntil(() => IsAtHome);
            }
            else
            {
                // Counts runs of both battles together, won or lost: five are played, and needing
                // a sixth throws.
                if (++battles > MostTutorialTries)
                    throw new InvalidOperationException("the tutorial's battles are lost again and again");
                m_Errand = home => home.BaseElevator.SceneObject;
                PlayRun(BuildRating.OfSave());
            }
        }
    }

    private void UseWorkshop()
    {
        switch (Save.GuideTaskData?.GuideTaskType)
        {
            case GuideTaskType.InstallOrgan:
                Outfitter.BuildChain(GameData.StarterTrigger, GameData.StarterMelee);
                break;
            case GuideTaskType.ReplaceOrgan:
                Outfitter.BuildChain(GameData.StarterTrigger, GameData.StarterProjectile);
                break;
            case GuideTaskType.DamageEfficiencyTip:
                Outfitter.BuildChain(GameData.StarterTrigger, GameData.TutorialMelee, GameData.TutorialTrigger, GameData.StarterMelee);
                break;
            case GuideTaskType.OrganEnchant:
                UIManager.Instance.ShowUI<UIEnchant>().ShowUI(null!, Save.SkillNodeInventory.First(organ => organ.ID == GameData.TutorialProjectile));
                break;
            default:
                Tap(Key.Escape);
                break;
        }
    }
}
