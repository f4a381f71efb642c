namespace Orvix;

/// <summary>The animation states that the code plays by name.</summary>
public enum ActorAniStateType
{
    Undefine = 0,
    Born = 1,
    Idle = 2,
    Move = 3,
    Dash = 4,
    Death = 5,
    ChangeState = 6,
    Skill1 = 7,
    BornIdle = 8,
    ReadyBattle = 9,
    Gainloot = 10,
    Release = 11,
    Empty = 12,
}
