/*
 * Holds the planned lifetime in Duration and the time used up in Count. UpdateValue derives
 * Duration from OrlValue and the affixes, on creation, on a changed affix and on the EventHub's
 * refresh event. Clone makes a copy with its clock at zero, and EntityTimeEnd ends the owning
 * entity and then announces it.
 */
namespace Orvix;

/// <summary>The lifetime, in seconds, of what a skill creates.</summary>
public class DurationComponent : PropertyComponent, IPropertyToEntity
{
    public const string durationPropName = "duration";

    private Action m_Refresh;

    public float Duration;

    /// <summary>Time elapsed.</summary>
    public float Count;

    public float OrlValue;
    public float AffixAddScale;
    public bool Freeze;
    public SkillNode SkillNode;
    public bool end;
    public bool hideDurationProperty;

    public PropertyToEntityNodePos ToEntityNodePos { get; set; } = PropertyToEntityNodePos.Self;

    public float LeftTime => Duration - Count;

    public override void OnCreateAtSkill(Skill skill)
    {
        base.OnCreateAtSkill(skill);
        SkillNode = skill as SkillNode;
        EventHub.I.OnRefreshDurationTime += m_Refresh ??= UpdateValue;
        UpdateValue();
    }

    public override void DetachSkill() => EventHub.I.OnRefreshDurationTime -= m_Refresh;

    public void AffixAdd(float scale)
    {
        AffixAddScale += scale;
        UpdateValue();
    }

    public void UpdateValue()
    {
        // Scales add up before they multiply: OrlValue 4 with affixes of 0.2 and 0.3 lasts 4 * 1.5
        // = 6 seconds.
        Duration = OrlValue * (1 + AffixAddScale);
        Skill.ShowOrHideProperty(durationPropName, Duration, hideDurationProperty);
    }

    /// <summary>
    /// The copy takes over the finished Duration and is not joined to the refresh event here.
    /// </summary>
    public PropertyComponent Clone()
    {
        DurationComponent copy = Pool.I.Get();
        copy.Duration = Duration;
        copy.Skill = Skill;
        copy.OrlValue = OrlValue;
        copy.AffixAddScale = AffixAddScale;
        copy.Count = 0;
        return copy;
    }

    public void ResetDuration() => Count = 0;

    public void EntityTimeEnd()
    {
        // Ending the entity usually returns this component to its pool.
        GameEntity entity = Owner;
        // Kept in a local, because onRelease sets Skill to null and the event below still needs
        // it.
        Skill skill = Skill;
        // Set before the entity ends, so that code run by DurationEnd can already see it.
        end = true;
        entity.DurationEnd();
        EventHub.I.NotifyDurationEnd(entity, skill);
    }

    public override void ReleaseToPool() => Pool.I.Release(this);

    protected override void onRelease()
    {
        base.onRelease();
        Skill = null;
        SkillNode = null;
        Freeze = false;
        end = false;
        Duration = 0;
        Count = 0;
        OrlValue = 0;
        AffixAddScale = 0;
        hideDurationProperty = false;
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<DurationComponent>;
}
