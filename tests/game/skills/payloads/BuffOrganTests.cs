/*
 * Checks how a buff organ gets its effect value and its layer limit. NewWorkshop adds the organ
 * and buff rows that the tests need, and each test then reads the BuffComponent while organs are
 * moved or affix calls are made on it.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class BuffOrganTests
{
    /// <summary>
    /// The first three are ids of organ rows, but Unlimited is the id of a buff row, which Rage
    /// names as its buff.
    /// </summary>
    private const int Keen = 806, Poison = 815, Rage = 816, Unlimited = 49001;

    [Fact]
    public void A_damage_buff_takes_the_efficiency_of_whichever_trigger_holds_it_once()
    {
        using var game = NewWorkshop();
        SkillNode poison = Hang(Hang(Brain, Charge), Poison);
        SkillNode keen = Hang(Hang(Hang(Brain, Clock, 1), Strike), Keen);
        BuffComponent buff = poison.GetComponent<BuffComponent>();
        Assert.Equal(10f, buff.EffectValue);

        Edit.DisconnectSkillNode(poison);
        // Under Keen, with an efficiency of 150, the value is 10 x 1.5 = 15. Taking the organ's
        // damage of 15 as the base would apply the factor twice and give 22.5.
        Assert.Equal(ConnectCheck.Success, Edit.ConnectFromInventory(Player.I, keen, poison, 0));

        // The organ's own damage already carries the 1.5; the buff starts again from the rolled 10.
        Assert.Equal((15, 15f), (poison.GetComponent<DamageComponent>().damage, buff.EffectValue));

        Edit.DisconnectSkillNode(poison);
        Assert.Equal(10f, buff.EffectValue);
    }

    [Fact]
    public void Layer_limits_follow_the_row_then_the_affixes_and_an_unlimited_buff_stays_unlimited()
    {
        using var game = NewWorkshop();
        BuffComponent limited = Give(Poison).GetComponent<BuffComponent>();
        BuffComponent unlimited = Give(Rage).GetComponent<BuffComponent>();

        unlimited.AffixAddMaxLayer(2);
        // The row's layer_max of 0 becomes int.MaxValue. Adding 2 to that as a plain int would
        // wrap round to a negative limit.
        Assert.Equal(int.MaxValue, unlimited.MaxLayer);
        Assert.Equal(int.MaxValue, unlimited.Skill.FindShowProperty(BuffComponent.overlayPropName).Value);

        // The row's 5 plus 2 makes 7. A set limit then replaces the sum, and the no-limit switch
        // covers it without erasing it, so 3 comes back.
        limited.AffixAddMaxLayer(2);
        Assert.Equal(7, limited.MaxLayer);
        limited.AffixSetMaxLayer(3);
        Assert.Equal(3, limited.MaxLayer);
        limited.AffixSetMaxLayerNoLimit(true);
        Assert.Equal(int.MaxValue, limited.MaxLayer);
        limited.AffixSetMaxLayerNoLimit(false);
        Assert.Equal(3, limited.MaxLayer);
        Assert.Equal(3, limited.Skill.FindShowProperty(BuffComponent.overlayPropName).Value);
    }

    // Buff 41 hurts over time, five layers at most, scaled by the efficiency of its trigger.
    private static Workshop NewWorkshop() => new(setup => setup
        .Rows(Organs, "id,basic_id,node_big_type,node_type,connect_node,capacity,damageefficiency,node_event",
            $"{Keen},801,Trigger,InDirect,1,1,150,Hit")
        .Rows(Organs, "id,basic_id,node_big_type,node_type,connect_node,capacity,buff_id,damage,duration",
            $"{Poison},801,Effector,Buff,0,1,41,10,1000", $"{Rage},801,Effector,Buff,0,1,{Unlimited},,1000")
        .Rows("ActorBuff.csv", "id,buff_type,layer_max,damage_scale,script_name", $"{Unlimited},Damage,0,30,DamageBuff"));
}
