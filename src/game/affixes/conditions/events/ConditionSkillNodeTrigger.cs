/*
 * Turns each trigger of the affix's own organ into a roll, and on success passes the triggering
 * actor to SetCondition as the target.
 */
namespace Orvix;

/// <summary>By chance, the organ has been triggered; the effects act on whoever triggered it.</summary>
public sealed class ConditionSkillNodeTrigger : EventCondition
{
    public override void OnNodeEffect(SkillNode node) => Hub.OnSkillNodeTrigger += OnSkillNodeTrigger;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnSkillNodeTrigger -= OnSkillNodeTrigger;

    private void OnSkillNodeTrigger(SkillNode s, Actor by)
    {
        if (Owner == null)
        {
            Log.Error("null affix owner id ");
            return;
        }

        if (SkillNode == null)
        {
            Log.Error("null skillnode ");
            return;
        }

        // The null checks come first, or a null s would match a null SkillNode here.
        if (s != SkillNode)
            return;

        if (by == null)
            Log.Info("null by ");

        if (Bearer == null)
        {
            string tree = SkillNodeEx.TryLogPlayerSkillNodeTree(Player.I);
            Log.Error($"null skillnode owner ,node id ={s.ID},{Owner},skillnode  {s}\n{tree}");
        }
        else if (RollValue())
        {
            // RollValue scales the chance: value 20 with extra scale 0.5 rolls at 30.
            SetCondition(true, by);
        }
    }
}
