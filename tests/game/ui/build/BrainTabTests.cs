/*
 * Opens the organ workshop on a fresh save and checks its brain tabs, the place of its map, its
 * warning about a brain without effect, and the saving on close. Each test builds its own
 * Facility, whose save already holds one formal brain.
 */
namespace Orvix.Tests.UI;

public class BrainTabTests
{
    /// <summary>B a brain, b a temporary brain, + the purchase, x a locked place, - a hidden tab.</summary>
    [Theory]
    [InlineData(1, 0, "B+xx-")]
    [InlineData(2, 1, "BBb+x-")]
    [InlineData(4, 2, "BBBBbb-")]
    public void The_tabs_offer_one_brain_more_and_lock_the_places_up_to_four(int formal, int temporary, string expected)
    {
        using var lab = new Facility();
        // Starts at 1 because the save already has its first brain; the temporary ones count from
        // 10 to keep clear of these numbers.
        for (int i = 1; i < formal; i++)
            PlayerManager.I.AddOneBrain(i);

        for (int i = 0; i < temporary; i++)
            PlayerManager.I.AddOneBrain(10 + i, tempBrain: true);

        var workshop = lab.Open<UIOrganBuild>(screen => screen.ShowUI());

        // Visibility is tested first, so a hidden tab gives '-' whatever it holds. Tabs beyond the
        // length of the expected text are not compared.
        string tabs = string.Concat(workshop.BrainPageIcons.Take(expected.Length).Select(tab =>
            !tab.SceneObject.ActiveSelf ? '-'
            : tab.BrainNode is { } brain ? (brain.TempBrain ? 'b' : 'B')
            : tab.Expandable ? '+' : 'x'));
        Assert.Equal(expected, tabs);

        // Only a formal brain can buy more capacity.
        Assert.True(workshop.BrainCapacityExpand.SceneObject.ActiveSelf);
        if (temporary > 0)
        {
            // Formal brains come first, so this index is the first temporary one: in BBb+x- with
            // two formal brains, tab 2 is the b.
            lab.Click(workshop.BrainPageIcons[formal]);
            Assert.True(workshop.BrainNode.TempBrain);
            Assert.False(workshop.BrainCapacityExpand.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_map_opens_at_its_own_place_however_it_was_left()
    {
        using var lab = new Facility();
        var workshop = lab.Open<UIOrganBuild>(screen => screen.ShowUI());
        Assert.Equal(new Vector2(180, 0), workshop.WorkshopAreaTrans.AnchoredPosition);

        workshop.MoveMapAnchoredPosition(new Vector2(-90, 40));
        workshop.CloseUI();
        lab.Open<UIOrganBuild>(screen => screen.ShowUI());

        Assert.Equal(new Vector2(180, 0), workshop.WorkshopAreaTrans.AnchoredPosition);
    }

    [Fact]
    public void A_brain_off_for_a_reason_without_words_still_warns_and_closing_saves()
    {
        using var lab = new Facility();
        var workshop = lab.Open<UIOrganBuild>(screen => screen.ShowUI());

        EventHub.I.NotifyBrainUnEffect(lab.Save.BrainNodes[0], BrainUnEffectReason.AffixNearDeathAddHP);
        Assert.True(workshop.BrainWarningObj.ActiveSelf);
        Assert.Equal("", workshop.BrainWaringText.Text);

        // The cells are added while the screen is open, so closing it has to write them. The
        // expected value is read before Reload replaces the save in memory.
        lab.Save.AddCell(7);
        workshop.CloseUI();
        Assert.Equal(lab.Save.m_Cell, lab.Reload().m_Cell);
    }
}
