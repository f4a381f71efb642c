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
}
