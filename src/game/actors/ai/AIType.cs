/*
 * Selects, through the ai_type of an actor's Csv row, which builder CreateAI calls.
 */
namespace Orvix;

/// <summary>The state machine that steers an actor.</summary>
public enum AIType
{
    /// <summary>
    /// CreateAI has no case for this value and returns null.
    /// </summary>
    Dummy = 0,
    Chase = 2,
    ChaseAttack = 3,
    ChaseEscapeAttack = 4,
    FollowPlayer = 5,
    ExplosiveBot = 6,
    ExplosiveChild = 7,
    GhostShadowsBoss = 8,
    GeneralSkill = 9,
    Monarch = 10,
    OnlySkill = 11,
    Feed = 12,
    MonarchDemo = 13,
    PrincessVivine = 14,
    GardeningOffspring = 15,
    VineBlock = 16,
    Gardening = 17,
    TheBlazePrince = 18,
    Omniscient = 19,
}
