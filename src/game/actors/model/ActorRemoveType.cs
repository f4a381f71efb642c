namespace Orvix;

/// <summary>Why an actor leaves play; the map picks the removal animation by it.</summary>
public enum ActorRemoveType
{
    Die = 0,
    SkillTrigger = 1,
    SceneClear = 2,
    SceneClearWithPlayDeathEffect = 3,
    ChangeState = 4,
    DurationEnd = 5,
}
