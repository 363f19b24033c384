/*
 * Builds the events popup around a single event: a poster with picture, name and description, and
 * a button to go there. The poster carries a MapTargetUI marked as an event, with map index -1, so
 * it works with the same component as the bars on the world map. A second button for the way back
 * shares the place of the first.
 */
namespace Brello.Content.Panels.Chapters;

public static class EventLayout
{
    static readonly Color Night = 0x4A4E96;

    [Resource("UI/PanelGameEvent")]
    public static PanelGameEvent Build()
    {
        var popup = new Popup("PanelGameEvent", "Events", 940, 1160, Theme.Purple);
        var poster = popup.Body.Well(860, 820, Night).Named("Festival").At(0, 70);
        poster.Rays(820, Theme.Yellow.Alpha(0.35f)).At(0, 100);
        var picture = poster.Icon(null, 540).At(0, 110);
        // Above the name and the words, which a sparkle would cut into.
        poster.Twinkles(760, 360).At(0, 190);
        // Read once, while the popup is built. The tables have to be loaded by then and hold at
        // least one event level, or Build fails here.
        poster.Label(GameTables.All.e_LevelDataConfig.levelDatas[0].description, 780, 100).Tinted(Theme.Cream).At(0, -320);

        var here = poster.Icon("map-pin", 130).Named("You are here").At(-280, 300).With(Motion.Bob(8));
        // Stands on the popup's body, below the poster, although the poster's MapTargetUI is what
        // receives it. The return button is 520 wide against 480 here, so it covers this one when
        // both are shown.
        var enter = popup.Body.Button("Let's go!", Theme.Orange, 480, 140).At(0, -456);

        return popup.Root.Add(new PanelGameEvent
        {
            openAndCloseAnim = popup.Anim,
            btnClose = popup.Close,
            mapTargetUIs =
            [
                poster.Node.Add(new MapTargetUI
                {
                    isEvent = true,
                    mapIndex = -1,
                    btn = enter,
                    levelName = poster.Caption("", 780, 80, 64).Tinted(Theme.Yellow).At(0, -222),
                    mapIcon = picture,
                    sprOn = Sprites.Get("map-event"),
                    sprOff = Sprites.Get("faded/map-event"),
                    tagObj = here.Node,
                }),
            ],
            // In the event the way back takes the place of the way in.
            btnReturn = popup.Body.Button("Back to the bar", Theme.Orange, 520, 140).At(0, -456),
        });
    }
}
