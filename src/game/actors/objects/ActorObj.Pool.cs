/*
 * Pools the objects of ordinary actors by prefab name and fills each group ahead of the fight.
 * Prepare looks up the actor's rows, takes out as many objects as its type needs, decodes its
 * sounds with the first of them, and then releases them all. CreateNewOne builds an object from
 * its prefab when the pool needs a new one.
 */
namespace Orvix;

public partial class ActorObj
{
    /// <summary>The objects of ordinary actors, one group for each template.</summary>
    public sealed class Pool : Pool<ActorObj>
    {
        public const int NormalObjInitCapacity = 10;
        public const int EliteObjInitCapacity = 3;

        private static readonly HashSet<string> preparedGroupNames = [];
        private static readonly List<ActorObj> preparingObjList = new(NormalObjInitCapacity);

        static Pool() => Statics.Join(preparedGroupNames.Clear);

        /// <summary>Makes an actor's objects and decodes its sounds before the fight, so that no spawn has to; a boss's come from its own pool.</summary>
        public static void Prepare(int actorId)
        {
            // The name is added last, so an actor that fails an earlier test leaves no mark;
            // actors sharing a prefab prepare it once.
            if (CsvManager.Instance.GetCsvActor(actorId) is not { } row
                || row.actor_type.IsBoss()
                || CsvManager.Instance.GetCsvGameEntity(row.entity_id) is not { } entity
                || !preparedGroupNames.Add(entity.prefabs_name))
            {
                return;
            }

            int count = row.actor_type switch
            {
                ActorType.NormalMonster or ActorType.Summon => NormalObjInitCapacity,
                ActorType.EliteMonster => EliteObjInitCapacity,
                _ => 1,
            };

            // All are held until the count is reached, because one released early could be handed
            // straight back by Get; a missing prefab gives null and ends the loop.
            while (preparingObjList.Count < count && I.Get(entity.prefabs_name) is { } obj)
                preparingObjList.Add(obj);
            if (preparingObjList.Count > 0)
                FightSounds.DecodeFor(preparingObjList[0], row);
            foreach (ActorObj obj in preparingObjList)
                I.Release(obj);
            preparingObjList.Clear();
        }

        protected override ActorObj CreateNewOne(string groupName)
        {
            SceneObject instance = AssetManager.LoadActorPrefabs(groupName, true, Container);
            if (instance == null)
                Log.Error("miss actor prefabs name = " + groupName);
            return instance?.GetOrAdd<ActorObj>();
        }
    }
}
