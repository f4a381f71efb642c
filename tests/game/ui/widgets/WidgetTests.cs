/*
 * Tests the smaller interface widgets one by one: button bars and hints, pagers, layouts,
 * localised labels, the virtual stick, the loot feed, the organ panel and the portrait. The
 * constructor enters a new save slot in a headless game, and Show builds a widget from a short
 * YAML template on the shared canvas, then returns the wanted component. Tests then call the
 * widget or send input through m_Game, run the game on where the effect needs frames, and compare.
 * Callbacks are recorded in m_Heard, so their order and number can be checked as well as their
 * content.
 */
using System.Globalization;

namespace Orvix.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessGame m_Game = new();
    /// <summary>
    /// Starts empty for each test, as xUnit makes a new instance of the class for it.
    /// </summary>
    private readonly List<string> m_Heard = [];

    public WidgetTests() => m_Game.EnterNewSlot();

    public void Dispose() => m_Game.Dispose();

    /// <summary>Builds a template on the canvas of the screens.</summary>
    public static T Show<T>(string yaml) where T : class =>
        Template.Parse(yaml, "Widget").Instantiate(UIManager.Instance.GeneralCanvas).GetInChildren<T>();

    [Fact]
    public void ABarShowsItsKindsInTheDeviceInUseAndHasThemAll()
    {
        var bar = Show<GeneralLeftButtonSet>("base: UI/Kit/_LeftBar");
        // The first member of the enum is skipped; for the others the bar must hold a gamepad
        // version.
        Assert.All(Enum.GetValues<BtnType>().Skip(1), kind => Assert.Equal(InputMode.Gamepad, bar[kind].InputMode));

        bar.SetEnableBtns((BtnType.Back, () => m_Heard.Add("back")), (BtnType.DeleteLock, null));
        // DeleteLock had no action. Its replacement brings one, and that is the single action left
        // once Back is removed below.
        bar.ReplaceBtnType(BtnType.DeleteLock, BtnType.DeleteUnlock, () => m_Heard.Add("unlock"));
        bar.RemoveEnableBtns(BtnType.Back);
        bar.SetGroupOpHintObj(true);
        // Back has been removed, so neither this call nor the clicks that follow may run its
        // action.
        bar.OnClickBtn(BtnType.Back);
        bar.SceneObject.GetAllInChildren<GeneralButtonTag>().ForEach(m_Game.Click);
        Assert.Equal(["unlock"], m_Heard);

        m_Game.UseGamepad();
        // Inactive tags are not listed, so this shows that the keyboard versions gave way to the
        // gamepad ones.
        Assert.Equal(
            [(BtnType.DeleteUnlock, InputMode.Gamepad), (BtnType.GroupOpTip, InputMode.Gamepad)],
            bar.SceneObject.GetAllInChildren<GeneralButtonTag>().Select(tag => (tag.BtnType, tag.InputMode)));
    }

    /// <summary>
    /// The mask passed in chooses the captions to show. The first caption sets no mask of its own
    /// and appears in all three cases; passing All shows even the caption marked None.
    /// </summary>
    [Theory]
    [InlineData(GeneralButtonText.VisableMask.Enough, "All Enough")]
    [InlineData(GeneralButtonText.VisableMask.NotEnough, "All NotEnough")]
    [InlineData(GeneralButtonText.VisableMask.All, "All Enough NotEnough None")]
    public void AHintWritesTheCaptionsThatItsMaskAllows(GeneralButtonText.VisableMask mask, string shown)
    {
        var bar = Show<GeneralBottomButtonSet>("""
            GeneralBottomButtonSet: {}
            children:
              Buy:
                GeneralButtonTag: { BtnType: Upgrade, InputMode: Keyboard }
                children:
                  All: { text: "", GeneralButtonText: {} }
                  Enough: { text: "", GeneralButtonText: { m_VisableMask: Enough } }
                  NotEnough: { text: "", GeneralButtonText: { m_VisableMask: NotEnough } }
                  None: { text: "", GeneralButtonText: { m_VisableMask: None } }
            """);

        bar.SetTextOnBtn(BtnType.Upgrade, "12", mask);

        List<Label> captions = bar.SceneObject.GetAllInChildren<Label>(includeInactive: true);
        // Hidden captions receive the text as well; the mask decides visibility alone.
        Assert.All(captions, caption => Assert.Equal("12", caption.Text));
        Assert.Equal(shown, string.Join(' ', captions.Where(caption => caption.SceneObject.ActiveSelf).Select(caption => caption.SceneObject.Name)));
    }

    [Fact]
    public void AMadeSpriteCoversTheCornerOfItsPictureWithItsPivotInTheMiddle()
    {
        Sprite picture = Assets.Load<Sprite>("Assets/Art/Icon.png");

        // Zero for width and height means the whole picture.
        Sprite whole = UIExt.CreateSprite(picture, 0, 0);
        Sprite corner = UIExt.CreateSprite(picture, 10, 6);

        // The pivot is in pixels from the corner and not a fraction, so a 10 by 6 sprite has it at
        // (5, 3).
        Assert.Equal((picture.Rect.Size, picture.Rect.Size / 2), (whole.Rect.Size, whole.Pivot));
        Assert.Equal((new Vector2(10, 6), new Vector2(5, 3)), (corner.Rect.Size, corner.Pivot));
    }

    [Fact]
    public void ALongPressFillRunsToFullAndEmptiesWhenHidden()
    {
        var hint = Show<GeneralButtonTag>("base: UI/Kit/_PadHint");
        Image fill = hint.SceneObject.GetInChildren<ButtonHintIconFillAni>(includeInactive: true).SceneObject.Get<Image>();

        hint.StartFillAni(0.3f, 1.5f);
        m_Game.Run(0.6f);
        // The tolerance allows for the fill moving in whole frames.
        Assert.Equal(0.6f, fill.FillAmount, 0.02f);

        // Hiding must cancel the fill as well as empty it: after another second it has to be
        // exactly zero.
        hint.SetShown(false);
        m_Game.Run(1f);
        Assert.Equal(0f, fill.FillAmount);
    }

    [Fact]
    public void APagerHidesTheArrowThatLeadsNowhere()
    {
        var pager = Show<PageUpDown>("""
            PageUpDown: { PageDownBtn: "@Down", PageUpBtn: "@Up" }
            children: { Down: { Button: {} }, Up: { Button: {} } }
            """);
        // Set before SetData, which reports the first page itself. Each entry holds the page, then
        // whether the down and up arrows can be used.
        pager.OnIndex = index => m_Heard.Add($"{index} {pager.PageDownBtn.IsRunning} {pager.PageUpBtn.IsRunning}");

        pager.SetData(3, loop: false);
        // The third call finds the last page already showing and must report nothing, hence three
        // entries and not four.
        for (int i = 0; i < 3; i++)
            pager.PageUp();

        Assert.Equal(["0 False True", "1 True True", "2 True False"], m_Heard);
    }

    [Fact]
    public void AValuePagerStartsFromAValueOutsideItsListAndStepsIntoIt()
    {
        var pager = Show<PageUpDownWithContent>("""
            PageUpDownWithContent: { ContentText: "@Text", PageDownBtn: "@Down", PageUpBtn: "@Up" }
            children: { Text: { text: "" }, Down: { Button: {} }, Up: { Button: {} } }
            """);
        // Null for 7 makes the pager fall back on the value's own text, so the display reads 7
        // without brackets.
        pager.ContentToString = value => value is 7 ? null : $"<{value}>";
        pager.OnContent = value => m_Heard.Add($"{value}");

        pager.SetData([1, 2, 3], loop: false, defaultContent: 7);
        string outside = pager.ContentText.Text;
        // From a value outside the list, a step up lands on the first item. The two steps down
        // then have nowhere to go, so 1 is reported just once.
        pager.PageUp();
        pager.PageDown();
        pager.PageDown();

        Assert.Equal(("7", "<1>"), (outside, pager.ContentText.Text));
        Assert.Equal(["1"], m_Heard);

        pager.SetData([1, 2, 3], loop: true, defaultContent: 1);
        // With looping on, a step down from the first item wraps to the last, and both arrows stay
        // usable.
        pager.PageDown();
        Assert.Equal(("<3>", true, true), (pager.ContentText.Text, pager.PageDownBtn.IsRunning, pager.PageUpBtn.IsRunning));
    }

    /// <summary>
    /// What is reported is the direction and not the strength: 0.5 gives 1 and -0.2 gives -1. When
    /// both axes are equal the horizontal one wins, and a centred stick reports nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, "x1")]
    [InlineData(-0.5f, 0.5f, "x-1")]
    [InlineData(0f, -0.2f, "y-1")]
    [InlineData(0f, 0f, "")]
    public void TheRightStickScrollsAlongOneAxisAndSidewaysOnADiagonal(float x, float y, string expected)
    {
        var scroller = Show<RightStickScrollCtrl>("RightStickScrollCtrl: {}");
        (scroller.OnScrollHorizontal, scroller.OnScrollVertical) = (v => m_Heard.Add($"x{v}"), v => m_Heard.Add($"y{v}"));

        scroller.OnInput(new Vector2(x, y));

        Assert.Equal(expected, string.Concat(m_Heard));
    }

    /// <summary>
    /// The padding leaves 280 of the 300 width. Two children and a gap take 205, a third would need
    /// 310, so it wraps. Positions are those of the middles: centred, the first row starts at (300
    /// - 205) / 2 = 47.5 and its first child stands at 97.5; to the right it starts at 85, which
    /// gives 135.
    /// </summary>
    [Theory]
    [InlineData("Left", 60, 165, 60)]
    [InlineData("Center", 97.5f, 202.5f, 150)]
    [InlineData("Right", 135, 240, 240)]
    public void AFlowWrapsAndAlignsItsRows(string anchor, float first, float second, float third)
    {
        var flow = Show<FlexibleWidthLayoutGroup>($$"""
            size: [300, 0]
            fit: Height
            FlexibleWidthLayoutGroup: { Padding: [10, 0], m_Spacing: [5, 4], m_childHeight: 20, m_Anchor: {{anchor}} }
            children: { A: { size: 100 }, B: { size: 100 }, C: { size: 100 } }
            """);
        m_Game.Step();

        // The second row's middle is 20 + 4 + 10 = 34 down.
        Assert.Equal(
            [new(first, -10), new(second, -10), new(third, -34)],
            flow.SceneObject.Children.Select(child => child.Rect.AnchoredPosition));
        // Two rows of 20 and the gap of 4; the vertical padding is zero.
        Assert.Equal(44, flow.SceneObject.Rect.Height);
    }

    /// <summary>
    /// With an inset of 0 the size delta is the difference in width from the parent, so -112 means
    /// that much narrower in all. The tall window gets the same inset as the wide one.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0)]
    [InlineData(2400, 1080, -112)]
    [InlineData(1080, 2400, -112)]
    public void AnOffsetPanelIsInsetOnWideWindows(int width, int height, float expected)
    {
        var panel = Show<UIRect>("{ inset: 0, ScreenOffsetContent: {} }");
        Screen.ResizeHeadless(width, height);
        m_Game.Step();

        Assert.Equal(new Vector2(expected, 0), panel.SizeDelta);
    }

    [Fact]
    public void HiddenTextsAndPerLocaleSpacingFollowTheLanguage()
    {
        var label = Show<Label>("""
            caption: btn.Back
            LocalizedSpacingOptionEvent: { LocalizedSpacingOption: { en: { Word: 7 } }, OnSetWord: "@.:set_WordSpacing" }
            """);
        Assert.Equal(("Back", 7f), (label.Text, label.WordSpacing));

        // A caption with no entry in the texts is shown as it stands, and a change of language
        // must not alter it.
        var unknown = Show<Label>("caption: no such wording");

        label.SetShown(false);
        m_Game.Get<GameSettingManager>().SetGameLanguage(GameLanguage.Chinese_Simplified);
        // The text is compared while the label is still hidden, so hidden labels have to follow
        // the language too.
        Assert.Equal(("返回", "no such wording"), (label.Text, unknown.Text));
        label.SetShown(true);
        // Chinese has no entry in the option, so the English 7 must go back to 0.
        Assert.Equal(0f, label.WordSpacing);
    }

    [Fact]
    public void ALocaleWithoutFontOrSizeKeepsTheLabelsAndStillSetsItsLineSpacing()
    {
        var label = Show<Label>("""
            text: x
            fontSize: 20
            LocalizedFontAndSizeEvent:
              LocalizedFont: { en: { LineSpacing: 1.5 }, ru: { Font: Noto Serif, Size: 30 } }
              OnSetFont: "@.:set_Font"
              OnSetSize: "@.:set_FontSize"
              OnSetLineSpacing: "@.:set_LineSpacing"
            """);
        // The English entry gives a line spacing alone, so the font stays unset and the size stays
        // at the label's own 20.
        Assert.Equal((null, 20f, 1.5f), (label.Font, label.FontSize, label.LineSpacing));

        m_Game.Get<GameSettingManager>().SetGameLanguage(GameLanguage.Russian);
        // Russian gives a font and a size but no line spacing, which returns to 1 and does not
        // keep the English 1.5.
        Assert.Equal(("Noto Serif", 30f, 1f), (label.Font, label.FontSize, label.LineSpacing));
    }

    [Fact]
    public void TheStickSteersWithinItsFrameUntilThePadTakesOver()
    {
        UIRect knob = Show<VirtualStick>("base: UI/Widgets/_Stick").SceneObject.FindDescendant("Knob").Rect;

        // The drag covers 300, far more than the knob's reach, so the direction has length 1 and
        // the knob stops 40 from its middle.
        m_Game.BeginDrag(new Vector2(5, 200), new Vector2(305, 200));
        Assert.Equal((true, Vector2.UnitX), (VirtualStick.Dragging, VirtualStick.DirInput));
        Assert.Equal(new Vector2(40, 0), knob.AnchoredPosition);

        m_Game.Drop();
        Assert.False(VirtualStick.Dragging);
        m_Game.UseGamepad();
        Assert.False(knob.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AFlickInOneFrameSteersFromWhereTheButtonWentDownWhileThePointerRests()
    {
        UIRect knob = Show<VirtualStick>("base: UI/Widgets/_Stick").SceneObject.FindDescendant("Knob").Rect;

        m_Game.MovePointer(new Vector2(5, 200));
        m_Game.Input.Press(MouseButton.Left);
        m_Game.Step();
        // The pointer jumps 300 in a single frame and then rests for three. The direction must be
        // measured from where the button went down and must hold while nothing moves.
        m_Game.MovePointer(new Vector2(5, 500));
        m_Game.Step(3);
        Assert.Equal((true, Vector2.UnitY), (VirtualStick.Dragging, VirtualStick.DirInput));
        Assert.Equal(new Vector2(0, 40), knob.AnchoredPosition);
        m_Game.Drop();
    }

    [Fact]
    public void TheLootFeedStacksResourcesUntilTheirRowDiesAndBoundsItsHeight()
    {
        var feed = Show<BarrageCtrl>("base: UI/Widgets/_LootFeed");
        feed.OnLootDropItem(ResourceDrop.Create(ItemType.Cell, 3));
        // Each pickup comes 2 seconds after the last and must still find the row alive, so all
        // four share it: 3 + 5 + 5 + 5 = 18.
        for (int i = 0; i < 3; i++)
        {
            m_Game.Run(2f);
            feed.OnLootDropItem(ResourceDrop.Create(ItemType.Cell, 5));
        }

        m_Game.RunUntil(() => feed.Rows[0].Dying);
        // A row that is already dying takes nothing more, so this pickup opens a second one.
        feed.OnLootDropItem(ResourceDrop.Create(ItemType.Cell, 1));
        Assert.Equal([18, 1], feed.Rows.Select(row => row.Count));
        m_Game.RunUntil(() => feed.Rows.Count == 0, seconds: 4);

        // Ten rows of 40 with gaps of 3 are the most that fit in 436.
        for (int i = 0; i < 14; i++)
            feed.OnLootDropItem(new OrganDrop { ID = 4001, Specific = true });
        m_Game.Step(8);
        // Ten rows with nine gaps take 427 and an eleventh would make 470, so four of the 14
        // organs, which do not stack, have no row here.
        Assert.Equal(10, feed.Rows.Count);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 1000)]
    public void ALootRowStaysWhollyInTheWindowAsItSlidesInAndOut(int width, int height)
    {
        Screen.ResizeHeadless(width, height);
        var feed = Show<BarrageCtrl>("base: UI/Widgets/_LootFeed");
        feed.OnLootDropItem(ResourceDrop.Create(ItemType.Cell, 3));
        BarrageUnit unit = feed.Rows[0];
        SceneObject row = unit.SceneObject.Find("Row")!;
        float rightmost = 0;
        // The row is followed until its item is cleared; the cap of 400 frames ends the loop if
        // that does not happen, and the null check below then fails.
        for (int frame = 0; frame < 400 && unit.DropItem != null; frame++)
        {
            m_Game.Step();
            // A fully transparent row cannot be seen, so where it stands does not count.
            if (row.Get<CanvasGroup>().Alpha <= 0f)
                continue;
            // Two opposite corners are measured, so the result holds whichever of them lies to the
            // right.
            rightmost = MathF.Max(rightmost, row.Rect.LocalToScreen(row.Rect.Rect.Max).X);
            rightmost = MathF.Max(rightmost, row.Rect.LocalToScreen(row.Rect.Rect.Min).X);
        }

        Assert.Null(unit.DropItem);
        // The lower bound also matters: it shows that the row was seen, and close to the window's
        // right edge.
        Assert.InRange(rightmost, width - 40, width + 0.5f);
    }

    /// <summary>
    /// Potions count up from 2, so the sums tell what was stacked: two of kind 1 give 2 + 3 = 5. In
    /// the last case the cell row in between does not stop the second potion from joining the
    /// first.
    /// </summary>
    [Theory]
    [InlineData("potion 1, potion 1", "5")]
    [InlineData("potion 1, potion 4", "2 3")]
    [InlineData("organ, organ", "1 1")]
    [InlineData("potion 4, cell, potion 4", "5 4")]
    public void TheLootFeedStacksPotionsOfOneKindButNeverOrgans(string pickups, string counts)
    {
        var feed = Show<BarrageCtrl>("base: UI/Widgets/_LootFeed");
        int next = 2;
        foreach (string pickup in pickups.Split(", "))
        {
            string[] words = pickup.Split(' ');
            feed.OnLootDropItem(words[0] switch
            {
                "potion" => new PotionDrop { ID = int.Parse(words[1], CultureInfo.InvariantCulture), Count = next++ },
                "cell" => ResourceDrop.Create(ItemType.Cell, 4),
                _ => new OrganDrop { ID = 4001, Specific = true },
            });
        }

        Assert.Equal(counts, string.Join(' ', feed.Rows.Select(row => row.Count)));
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4, and a small negative loses
    /// its sign at zero. The shorter form starts above a limit and not at it: exactly a million is
    /// written out, and exactly a billion is still 1000.0M.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, "2")]
    [InlineData(3.5f, 0, "4")]
    [InlineData(-2.5f, 0, "-2")]
    [InlineData(-0.2f, 0, "0")]
    [InlineData(1e6f, 0, "1000000")]
    [InlineData(1000001f, 2, "1.00M")]
    [InlineData(1e9f, 1, "1000.0M")]
    [InlineData(2.5e9f, 1, "2.5B")]
    public void APropertyIsRoundedToEvenAndAbbreviated(float value, int precision, string expected) =>
        Assert.Equal(expected, OrganPropertyUnit.FormatValue(value, precision));

    [Fact]
    public void TheOrganPanelFollowsTheSettingsAndLeavesAffixesOutForABrain()
    {
        var panel = Show<OrganInfoPanel>("base: UI/Widgets/_OrganInfoPanel");
        SkillNode heart = SkillFactory.I.CreateNewSkillnode(4001, 1);
        // No durability left is what turns the limit's text red in the check below.
        heart.Durability = 0;
        panel.ShowData(heart);
        DescInfoPanelOrgan details = panel.DescInfoPanelOrgan;
        // The count with the back interface on, kept to compare with the count after it is
        // switched off.
        int marks = panel.SceneObject.GetAllInChildren<OrganMark>().Count;
        Assert.Equal("FF2D2D", details.RefreshLimit.Color.ToHex());
        // Only the active children are counted, so spare port objects may stay in the parent.
        Assert.Equal(heart.MaxChildNodeCount, details.PortParent.Children.Count(port => port.ActiveSelf));

        // The panel is not given its data again, so it must react to the setting by itself.
        m_Game.Get<GameSettingManager>().SetBackInterface(false);
        Assert.Equal(marks - heart.BackConnectTypes.Count(), panel.SceneObject.GetAllInChildren<OrganMark>().Count);

        SceneObject follows = details.LeftOrganMarkSet.SceneObject.Parent!;
        Assert.True(follows.ActiveInHierarchy);

        // What nothing comes before has no heading for it.
        panel.ShowData(GameData.instance.BrainNodes[0]);
        Assert.Equal((false, false), (details.EnchantObj.ActiveSelf, follows.ActiveSelf));
        Assert.True(details.BackOrganMarkRoot.ActiveSelf);
        // The same panel goes back from the brain to an organ, so what the brain hid must be shown
        // again.
        panel.ShowData(heart);
        Assert.True(follows.ActiveSelf);
    }

    [Fact]
    public void ThePortraitReusesItsOrgansAndGoesOnPastAnUnknownLook()
    {
        var portrait = Show<PlayerUIShow>("base: UI/Widgets/_Portrait");
        // Takes three looks for three different parts, so the CSV must hold at least that many
        // parts apart from ani.
        Dictionary<PlayerPartName, int> looks = CsvManager.Instance.CsvPlayerOrganDic.Values
            .Where(look => look.player_part_name != PlayerPartName.ani)
            .DistinctBy(look => look.player_part_name)
            .Take(3)
            .ToDictionary(look => look.player_part_name, look => look.id);

        portrait.Show(new PlanData { IncludeSkinData = true, SkinData = looks });
        m_Game.Step(2);
        Assert.Equal(looks.Keys.Select(part => part.ToString()), portrait.Organs.Select(organ => organ.SceneObject.Parent.Name));
        // The two steps above give the pictures time to appear; they must have a width and full
        // opacity.
        Assert.All(portrait.Organs, organ => Assert.True(organ.Image is { Rect.Width: > 0f, Color.A: 1f }));

        // Overwriting a value keeps the key's place, so the unknown look comes first and the two
        // good ones follow it.
        looks[looks.Keys.First()] = 999999;
        m_Game.ExpectError("miss CsvPlayerOrgan", () => portrait.Show(new PlanData { IncludeSkinData = true, SkinData = looks }));
        // The good looks fill the first two organs and the third is switched off. An organ is
        // therefore not tied to one part, and the list does not grow.
        Assert.Equal([true, true, false], portrait.Organs.Select(organ => organ.IsRunning));
    }
}
