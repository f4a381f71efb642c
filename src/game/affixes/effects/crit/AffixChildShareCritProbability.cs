/*
 * Picks anew, at each child change, the organ up to two levels down with the highest critical
 * chance, and then asks for a refresh.
 */
namespace Orvix;

/// <summary>Lets the organ's grandchildren use the highest critical chance among its children and grandchildren.</summary>
public sealed class AffixChildShareCritProbability : AffixChildWatcher
{
    public override int GetBasicEffectValue => 0;

    protected override void Set(bool on) => SkillNode.sharedHighestCritPercentNode = null;

    protected override void OnChildChanged(SkillNode child)
    {
        // Chances of 5, 20 and 10 pick the organ with 20; with no critical component below, MaxBy
        // yields null.
        SkillNode.sharedHighestCritPercentNode = OrgansUnder(SkillNode)
            .SelectMany(organ => OrgansUnder(organ).Prepend(organ))
            .Where(organ => organ.GetComponent<CritProbabilityComponent>() != null)
            .MaxBy(organ => organ.GetComponent<CritProbabilityComponent>().P);
        Hub.NotifyRefreshCritDamageComponent();
    }
}
