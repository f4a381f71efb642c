namespace Orvix;

/// <summary>An affix that changes the numbers of actors; nothing is taken back, as monsters leave with their level.</summary>
public abstract class DifficultyAddActorAttribute : DifficultyAffix
{
    public override void SkillEffect()
    {
        base.SkillEffect();
        EventHub.I.OnBeforeAddActor += OnBeforeAddActor;
        MapSceneManager.CurMap.ActorAll.ForEach(OnBeforeAddActor);
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.OnBeforeAddActor -= OnBeforeAddActor;
    }

    protected virtual bool CanAdd(Actor actor) => actor.IsMonster();

    protected abstract void ApplyAttribute(Actor actor);

    private void OnBeforeAddActor(Actor actor)
    {
        if (CanAdd(actor))
            ApplyAttribute(actor);
    }
}
