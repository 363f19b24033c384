/*
 * Tests the generic list, tab, sheet and grid classes on a bare canvas, without a game around
 * them. The constructor builds one scrolling list and one row of two tabs, and the tests feed them
 * plain integers and days of the week. The static factories below make the slots and tabs, and a
 * recording sheet joins list and tabs and writes down which callbacks reach it.
 */
namespace Brello.Tests.UI.Lists;

public sealed class ListTests : IDisposable
{
    static readonly Vector2 TabSize = new(200, 100);

    /// <summary>
    /// Initialisers run in the order written, so the driver exists before the canvas is made.
    /// </summary>
    readonly Driver stage = new();
    readonly MainContentController<int> list;
    readonly TabControllerBase<DayOfWeek> tabs;
    readonly RectNode canvas = Canvas.ForScreen("Canvas");

    public ListTests()
    {
        var scroll = canvas.List(600, 400);
        list = scroll.Node.Add(new MainContentController<int> { myScroll = scroll, slotParent = scroll.Content, slotPref = Slot });
        var row = canvas.Row(900, 150).At(0, 600);
        tabs = row.Add(new TabControllerBase<DayOfWeek> { tabBases = [Tab(row, DayOfWeek.Monday), Tab(row, DayOfWeek.Tuesday)] });
        // The canvas joins the stage only when its list and tabs are complete.
        stage.Stage.Root.Adopt(canvas);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void SlotsAreReusedInOrderAndAReloadScrollsToTheTop()
    {
        Load(5);
        var first = list.slots.ToList();
        // This moves the list away from the top; otherwise the zero offset at the end would prove
        // nothing about the reload.
        list.myScroll.NormalizedPosition = 0;
        Load(3);
        // Spare slots are switched off and kept, so five slots remain for three values.
        Assert.Equal([true, true, true, false, false], list.slots.Select(slot => slot.Node.ActiveSelf));

        list.myScroll.NormalizedPosition = 0;
        Load(7);
        // Going up to seven takes the same five slots in the same order and adds two.
        Assert.Equal(first, list.slots.Take(5));
        Assert.Equal(Enumerable.Range(0, 7), list.slots.Select(slot => slot.slotData));
        Assert.Equal(0, list.myScroll.Offset);
    }

    [Fact]
    public void ASheetHearsOfEachTabChangeAndEachTappedSlotOnce()
    {
        var sheet = canvas.Add(new RecordingSheet { tabControllerBase = tabs, mainContentController = list, datas = [10, 20] });
        sheet.InitData();
        stage.Step();
        // The second tap falls on a tab already chosen and must not be heard. Monday is heard only
        // when it is tapped, not when InitData chooses it at the start.
        foreach (var target in (Component[])[tabs.tabBases[1], tabs.tabBases[1], tabs.tabBases[0], list.slots[1]])
            stage.Tap(target);

        Assert.Equal(["Tuesday", "Monday", "20"], sheet.Heard);
        Assert.Equal([0, 1], tabs.tabBases.Select(tab => tab.sprBG.IndexOf(tab.imgBG.Sprite!)));
    }

    [Fact]
    public void TabsSettleAtTheirTwoSizesHoweverFastTheyAreChanged()
    {
        tabs.InitData();
        for (int i = 0; i < 6; i++)
        {
            // A new choice every three frames cuts each animation short. The last is i = 5, so the
            // second tab must end up grown, at 210 by 125, and the first at its plain size.
            tabs.OnSelect(tabs.tabBases[i % 2]);
            stage.Step(3);
        }
        stage.Run(0.5f);
        Assert.Equal([TabSize, TabSize + new Vector2(10, 25)], tabs.tabBases.Select(tab => tab.imgBG.Rect.Size));
    }

    [Theory]
    [InlineData(false, 160)]
    [InlineData(true, 50)]
    public void AGridFitsItsColumnsIntoItsWidth(bool fixedHeight, float height)
    {
        // Of 1020, padding takes 2 × 20 and the two gaps 2 × 10, which leaves 960 or 320 a column.
        // The cell's 100 to 50 shape then makes it 160 high, unless the height is fixed at 50.
        var grid = canvas.Grid(1020, 500, 3, 100, 50, spacing: 10).Require<GridLayout>();
        grid.Padding = 20;
        grid.Node.Add(new GridLayoutCustom { myGrid = grid, fixedHeight = fixedHeight });
        Assert.Equal(new Vector2(320, height), grid.CellSize);
    }

    void Load(int count)
    {
        list.SetData([.. Enumerable.Range(0, count)]);
        list.ReloadData();
    }

    /// <summary>
    /// The list gets this method as its slotPref, so each call has to build a fresh row.
    /// </summary>
    static SlotBase<int> Slot()
    {
        var row = Kit.Loose("Row", 500, 150);
        return row.Add(new SlotBase<int> { icon = row.Icon(null, 50), btnChooseSlot = row.TapArea() });
    }

    static TabBase<DayOfWeek> Tab(RectNode row, DayOfWeek day)
    {
        var face = row.Card(TabSize.X, TabSize.Y);
        return face.Node.Add(new TabBase<DayOfWeek>
        {
            tabType = day,
            imgBG = face,
            imgIcon = face.Icon(null, 50),
            sprBG = [Frames.Card(Theme.Orange), Frames.Card(Theme.Sand)],
            tabAnimation = face.Node.Add(new UITabAnimation { overshoot = new(15, 30), growth = new(10, 25) }),
        });
    }

    sealed class RecordingSheet : SheetControllerBase<DayOfWeek, int>
    {
        public List<string> Heard { get; } = [];

        public override void ActionCallBackOnTab(TabBase<DayOfWeek> tab)
        {
            // The base call comes first because it sets currentTabType, which is read right after.
            base.ActionCallBackOnTab(tab);
            Heard.Add($"{currentTabType}");
        }

        public override void ActionCallBackOnSlot(SlotBase<int> slot) => Heard.Add($"{slot.slotData}");
    }
}
