/*
 * Builds the daily reward calendar for PanelDailyReward: a grid of plain days with one wide outfit
 * day below it, listed in day order with the outfit last. Day and OutfitDay draw their own rewards
 * and then call Marks, which adds the states that both share, such as received, locked, waiting
 * and ready to claim.
 */
namespace Brello.Content.Panels.Daily;

public static class DailyLayout
{
    /// <summary>
    /// Three days of 296 and two gaps of 18 make exactly 924, so a change to one of these needs a
    /// change to the others.
    /// </summary>
    const float Width = 924, DayWidth = 296, DayHeight = 380;

    /// <summary>
    /// One array shared by all the day cards, handed to DayMarks in this order.
    /// </summary>
    static readonly Sprite[] Titles = [Frames.Outlined(Theme.Grey), Frames.Outlined(Theme.Green), Frames.Outlined(Theme.Teal)];

    [Resource("UI/PanelDailyReward")]
    public static PanelDailyReward Calendar()
    {
        var popup = new Popup("PanelDailyReward", "Daily Rewards", 1000, 1420, Theme.Teal);
        // The height of two rows and one gap, 778, gives room for six days.
        var grid = popup.Body.Grid(Width, 2 * DayHeight + 18, 3, DayWidth, DayHeight, 18).Dock(Pin.Top, 0, 100);
        return popup.Root.Add(new PanelDailyReward
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            dailyRewardSlots = [.. Enumerable.Range(1, PanelDailyReward.DaysInWeek - 1).Select(_ => Day(grid)), OutfitDay(popup.Body)],
        });
    }

    static DailyRewardSlot Day(RectNode grid)
    {
        var tile = grid.Tile(DayWidth, DayHeight, Theme.Sand).Named("Day");
        var glow = tile.Rays(290).At(0, 24);
        var icon = tile.Icon(null, 150).At(0, 34);
        var amount = tile.Caption("", 200, 60, 52).At(0, -42);
        // Marks has to run after the icon and the amount are added, because its veil covers what
        // is already in the tile.
        return tile.Node.Add(new DailyRewardSlot { icon = icon, txtAmout = amount, objAlert = glow.Node, marks = Marks(tile, 0) });
    }

    static DailyRewardSlotSpecial OutfitDay(RectNode body)
    {
        var tile = body.Tile(Width, 480, Theme.Purple.Lighter(0.55f)).Dock(Pin.Bottom, 0, 44).Named("Outfit day");
        tile.Rays(470, Color.White.Alpha(0.8f)).At(-210, 4);
        var model = tile.Picture(null, 460, 460).At(-210, 6);
        var frame = tile.Picture(null, 220, 220).At(118, 10).Named("Outfit");
        var icon = frame.Icon(null, 180);
        var badge = frame.Picture(Frames.Rounded(), 60, 60).At(Pin.TopLeft, 14, -14);
        frame.Icon("info", 56).At(Pin.BottomRight, -12, 14);
        tile.Heading("profit", 190, 50, 40).At(345, -24);
        // The marks come last here as well, so that the veil lies over the amount and the
        // twinkles.
        return tile.Node.Add(new DailyRewardSlotSpecial
        {
            rawImage = model,
            icon = icon,
            imgBGIcon = frame,
            imgBGType = badge,
            imgType = badge.Icon(null, 46),
            btnShowOutfitInfor = frame.Pressable(),
            txtAmout = tile.Caption("", 200, 76, 62).At(345, 36),
            objAlert = tile.Twinkles(Width - 80, 400).Node,
            marks = Marks(tile, 118),
        });
    }

    /// <summary>
    /// The x moves the marks sideways: 0 centres them on a plain day, and 118 lines them up with
    /// the outfit's frame, clear of the model on the left.
    /// </summary>
    static DayMarks Marks(Image tile, float x)
    {
        // Added before the other marks, so it fades the reward but not the title, the check or the
        // button.
        var veil = tile.Picture(Frames.Rounded()).Fill().Tinted(Theme.Cream.Alpha(0.6f));
        var title = tile.Picture(null, 250, 66).At(Pin.Top, x, -46);
        var countdown = tile.Pill(250, 68, Theme.Paper).At(Pin.Bottom, x, 66);
        countdown.Icon("clock", 52).At(Pin.Left, 36, 0);
        // The countdown, the received text, the lock and the claim button share one spot at the
        // bottom, and none is hidden here, so the owner of the marks has to choose which one
        // shows.
        return new DayMarks
        {
            title = title,
            sprTitles = Titles,
            txtTitle = title.Caption("", 220, 54, 40),
            objBlur = veil.Node,
            objCheck = tile.Icon("check", 140).At(x, 30).Tinted(Theme.Green).With(Motion.PopIn()).Node,
            objGet = tile.Heading("Received", 240, 56, 38).At(Pin.Bottom, x, 66).Tinted(Theme.Faded).Node,
            objUnCheck = tile.Icon("lock", 68).At(Pin.Bottom, x, 66).Node,
            objTime = countdown.Node,
            txtTime = countdown.Heading("", 166, 52, 36).At(24, 0),
            btnGet = tile.Button("Claim", Theme.Green, 250, 96).At(Pin.Bottom, x, 68),
        };
    }
}
