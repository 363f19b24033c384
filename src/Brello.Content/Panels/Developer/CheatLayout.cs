/*
 * Builds the cheat popup from shared kit pieces: a level dropdown at the top, the advert switch
 * under it, and a grid of buttons below. Build makes the nodes and hands their references to one
 * PanelCheat on the popup's root; how a press is answered is not decided here.
 */
namespace Brello.Content.Panels.Developer;

public static class CheatLayout
{
    [Resource("UI/PanelCheat")]
    public static PanelCheat Build()
    {
        var popup = new Popup("PanelCheat", "Cheats", 900, 1180, Theme.Purple);
        var grid = popup.Body.Grid(800, 680, 2, 390, 120).At(0, -190);
        // Buttons enter the grid in the order of the initialiser below, so moving a line there
        // moves its button. Nine of them in two columns make five rows. The caption doubles as the
        // node's name.
        Button Cheat(string icon, string caption, Color color) => grid.PriceButton(icon, caption, color, 390).Button.Named(caption);

        var levels = popup.Body.Dropdown(800).At(0, 430);
        return popup.Root.Add(new PanelCheat
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            bgExit = popup.Backdrop,
            dropDownLevel = levels,
            btnDropdown = levels.Node.Add(new Button()),
            removeAdsSwitch = SettingsLayout.SwitchRow(popup.Body.Tile(800, 150).At(0, 275), "advert", "No adverts"),
            btnAddMoneys = Cheat("coin", "Money", Theme.Green),
            btnAddGems = Cheat("gem", "+10000", Theme.Green),
            btnAddGacha = Cheat("fish-gold", "+500", Theme.Green),
            btnAddBuild = Cheat("build-point", "+5000", Theme.Green),
            btnAddHammer = Cheat("hud-egg", "Hammers", Theme.Green),
            unlockItem = Cheat("hud-outfits", "All outfits", Theme.Orange),
            tutBtn = Cheat("check", "Tutorials", Theme.Orange),
            showUIBtn = Cheat("hud-eye", "Hide HUD", Theme.Teal),
            freeCamBtn = Cheat("hud-camera", "Cameras", Theme.Teal),
        });
    }
}
