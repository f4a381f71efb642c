/*
 * Ties a table-defined skill to an actor and hands its travelling components to that actor's
 * objects as they are added. SkillEffect and SkillUnEffect must be paired, since they add and
 * remove the event subscription behind this. A trigger's Effect call leads only to Fire, which
 * subclasses override.
 */
namespace Orvix;

/// <summary>A scripted skill that an actor carries outside any organ tree; its own timer fires it.</summary>
public class ActorSkill : Skill, IEffectComponent
{
    public Actor Owner;
    public CsvActorSkill Csv;

    public void SetCsv(CsvActorSkill csv, SRandom srand)
    {
        Csv = csv;
        ID = csv.id;
        SetUID(FC.DrawUID());
        randomSeed = srand.Next();
        SR = new SRandom(randomSeed);
    }

    public void SetOwner(Actor actor) => Owner = actor;

    public override void SkillEffect()
    {
        base.SkillEffect();
        EventHub.I.BeforeOnGameEntityAdd += BeforeOnGameEntityAdd;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.BeforeOnGameEntityAdd -= BeforeOnGameEntityAdd;
    }

    void IEffectComponent.Effect(Actor sender, GameEntity trigger) => Fire();

    public virtual void Fire()
    {
    }

    private void BeforeOnGameEntityAdd(GameEntity entity)
    {
        if (entity is not ActorObj obj || obj.Actor != Owner)
            return;

        foreach (PropertyComponent component in Components)
        {
            // The object gets a clone, because an entity releases its components when it returns
            // to the pool.
            if (component is IPropertyToEntity traveller)
                obj.SetPropertyComponent(traveller.Clone());
        }
    }
}
