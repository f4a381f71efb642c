using static Orvix.Tests.UI.Bench;

namespace Orvix.Tests.UI;

public class SkinTests
{
    [Fact]
    public void A_part_takes_the_look_of_a_connected_organ_and_keeps_it()
    {
        using var lab = new Facility();
        lab.Graft(lab.Save.BrainNodes[0], Heart, Quill, Nerve, Fan);
        lab.GiveOrgan(16003);
        lab.Open<UISkin>(screen => screen.ShowUI());

        lab.Press(PadButton.RightShoulder);
        List<SkinUnit> looks = lab.Part("Looks").GetAllInChildren<SkinUnit>();
        Assert.Equal([Quill, Fan], looks.Select(look => look.SkinID).Order());
        lab.Click(looks[0]);
        Assert.Equal(looks[0].SkinID, lab.Save.GetSkinData[PlayerPartName.righthand]);
        lab.Press(PadButton.DpadRight);
        lab.Press(PadButton.East);

        Assert.Equal(looks[1].SkinID, lab.Reload().GetSkinData[PlayerPartName.righthand]);
    }
}
