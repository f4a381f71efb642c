namespace Orvix.Tests.UI;

public class LootScreenTests
{
    [Fact]
    public void A_reused_icon_shows_nothing_of_the_gene_it_held_before()
    {
        using var lab = new Facility();
        TrialData run = lab.Get<TrialManager>().CreateNewTrial(101, lab.Save.Srand);
        lab.Save.SetTrial(run);
        (string Function, bool LoveBird, bool Mark)[] genes =
        [
            ("TriggerToEffect", true, false), ("EffectorDamageIncreasedByMoveSpeed", false, true), ("Defence", false, false),
        ];

        foreach (var (function, loveBird, mark) in genes)
        {
            int id = CsvManager.Instance.CsvGeneDic.Values.First(row => row.func_skill == function + "GeneFuncSkill").id;
            run.m_LootItems = [new GeneDrop { ID = id }];
            lab.Open<UICombatBag>(screen => screen.ShowUI());

            LootResultIcon icon = Assert.Single(lab.Shown<LootResultIcon>());
            Assert.Equal((loveBird, mark), (icon.GeneOfLoveBird.SceneObject.ActiveSelf, icon.OrganIconMark.SceneObject.ActiveSelf));
            lab.Press(Key.Escape);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void A_jackpot_hands_its_loot_over_once_each_time_though_time_is_frozen(int count)
    {
        using var lab = new Facility();
        int handedOver = 0;
        EventHub.I.OnDropAllItemsAndAutoPickUp += items => handedOver += items.Count;

        for (int round = 1; round <= 2; round++)
        {
            List<DropItem> loot =
                [.. Enumerable.Range(0, count).Select(seed => new OrganDrop { ID = Bench.Quill, Seed = seed, Specific = true })];
            var chest = lab.Open<UIJackpotChest>(screen => screen.ShowUI(loot));
            lab.RunUntil(() => !chest.SceneObject.ActiveSelf, seconds: 15);
            lab.Run(1);

            Assert.Equal(round * count, handedOver);
        }
    }
}
