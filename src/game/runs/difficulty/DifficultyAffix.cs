namespace Orvix;

/// <summary>A hardship of a run, alive for one level; a skill, so that it can be the source of buffs and damage.</summary>
public abstract class DifficultyAffix : Skill
{
    public const int AttackSlowBuffID = 1;
    public const int MoveSlowBuffID = 9;

    public CsvDifficultyAffix Csv;
    public DifficultyAffixData data;

    protected static Level CurrentLevel => GameCore.I.Get<LevelManager>().CurrentLevel;

    protected static ActorManager Actors => GameCore.I.Get<ActorManager>();

    public virtual void OnAttach()
    {
    }

    public virtual void OnDetach()
    {
    }

    public override string ToString() => base.ToString() + GetType().Name;
}
