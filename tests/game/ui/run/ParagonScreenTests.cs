namespace Orvix.Tests.UI;

public class ParagonScreenTests
{
    [Fact]
    public void Levels_are_bought_by_either_device_while_the_cells_last()
    {
        using var lab = new Facility();
        lab.Open<UIParagon>(screen => screen.ShowUI());
        List<ParagonUnit> rows = lab.Shown<ParagonUnit>();
        lab.Save.AddCell(rows[0].Csv.cost + rows[1].Csv.cost);

        lab.Click(rows[0]);
        lab.Press(PadButton.DpadDown);
        lab.Press(PadButton.South);
        lab.Press(PadButton.South);
        lab.AssertTip("细胞不足");
        lab.Press(PadButton.East);

        Assert.Equal(0, lab.Reload().m_Cell);
        Assert.Equal([1, 1, 0], rows.Take(3).Select(row => lab.Save.GetParagonLevel(row.Csv.type)));
    }

    [Fact]
    public void A_row_counts_up_without_end_or_to_its_maximum_and_its_price_grows()
    {
        using var lab = new Facility();
        lab.Open<UIParagon>(screen => screen.ShowUI());
        List<ParagonUnit> rows = lab.Shown<ParagonUnit>();
        ParagonUnit endless = rows.First(row => row.Csv.max == 0);
        ParagonUnit capped = rows.Where(row => row.Csv.max > 0).MinBy(row => row.Csv.max)!;
        lab.Save.AddCell(10_000_000);
        string Text(ParagonUnit row, string name) => Facility.Part(row, name).Get<Label>()!.Text;

        Assert.Equal("0/∞", Text(endless, "Level"));
        lab.Click(endless);
        lab.Click(endless);
        Assert.Equal("2/∞", Text(endless, "Level"));
        Assert.Equal($"{endless.Csv.cost + 2 * endless.Csv.cost_add}", Facility.Part(endless, "Buy").Find("Price/Enough")!.Get<Label>()!.Text);

        for (int level = 0; level <= capped.Csv.max; level++)
            lab.Click(capped);

        int cells = lab.Save.m_Cell;
        lab.Click(capped);
        Assert.Equal(cells, lab.Save.m_Cell);
        Assert.Equal($"{capped.Csv.max}/{capped.Csv.max}", Text(capped, "Level"));
        Assert.Equal([false, false, true], new[] { "Buy", "Dear", "Max" }.Select(name => capped.SceneObject.Find(name)!.ActiveSelf));
    }
}
