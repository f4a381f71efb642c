namespace Orvix;

// Affixes can make the organs below this one borrow the best attack speed or critical chance among them.
public partial class SkillNode
{
    public bool shareChildHighestAttackSpeedNode;

    /// <summary>The organ whose interval the timers of this organ's children and grandchildren follow.</summary>
    public SkillNode sharedHighestAttackSpeedNode
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            if (value != null)
                IntervalLinks.Changed();
        }
    }

    /// <summary>
    /// The count of the organ links at which neither this organ's parent nor its grandparent named an organ for its
    /// timers to follow; none once it is given a parent. Every tick of every copy of its timer asks, and in a crowd the
    /// organs above are rarely still in the caches.
    /// </summary>
    public int BorrowsNoIntervalAt = IntervalLinks.Never;

    /// <summary>The organ whose critical chance this organ's grandchildren may use.</summary>
    public SkillNode sharedHighestCritPercentNode;

    public virtual void OnAtkIntervalChanged()
    {
        if (shareChildHighestAttackSpeedNode)
            RefreshHighestAttackSpeedNode();
        parentNode?.OnAtkIntervalChanged();
    }

    public virtual void RefreshHighestAttackSpeedNode()
    {
        AtkSpeedComponentBase fastest = null;
        foreach (SkillNode child in ChildNodes)
        {
            if (child?.GetComponent<AtkSpeedComponentBase>() is { } timer
                && (fastest == null || timer.atkInterval < fastest.atkInterval))
                fastest = timer;
        }

        sharedHighestAttackSpeedNode = fastest?.SkillNode;
    }

    internal void ClearSharing()
    {
        shareChildHighestAttackSpeedNode = false;
        sharedHighestAttackSpeedNode = null;
        sharedHighestCritPercentNode = null;
    }
}
