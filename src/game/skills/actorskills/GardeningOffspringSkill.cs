/*
 * Fire looks up its components and area template at once, then leaves the wait to an AreaMark,
 * whose callback requests the ground through the event hub.
 */
namespace Orvix;

/// <summary>Marks the ground under the player, and after a delay lays a damaging area there.</summary>
public class GardeningOffspringSkill : ActorSkill
{
    private const string MarkTemplate = "GardeningOffspringAttack";

    public override void Fire()
    {
        if (Player.I == null)
            return;

        string areaTemplate = CsvManager.Instance.GetCsvGameEntity(Csv.entity_id).prefabs_name;
        RangeComponent range = GetComponent<RangeComponent>();
        DamageComponent damage = GetComponent<DamageComponent>();

        AreaMark mark = AreaMark.Pool.I.Get(MarkTemplate);
        mark.SetPos(Player.I.ActorData.Pos);
        // The table's delay is divided by 1000, so 1500 becomes 1.5. Range and damage values are
        // read only when the callback runs.
        mark.Init(Csv.delay_time / 1000f, () =>
            EventHub.I.NotifyOnCreateAreaGroundFixedDAmage(this, this, Owner, mark.GetPos(),
                areaTemplate, range.Range, damage.damage));
    }
}
