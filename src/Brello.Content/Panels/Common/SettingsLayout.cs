/*
 * Lays out the settings popup: a singing cat among swaying notes, a sound and a music switch, and
 * the cheats button, all handed to PanelSetting. SwitchRow is internal, so other layouts in the
 * assembly can fill a tile the same way.
 */
namespace Brello.Content.Panels.Common;

public static class SettingsLayout
{
    [Resource("UI/PanelSetting")]
    public static PanelSetting Build()
    {
        var popup = new Popup("PanelSetting", "Settings", 820, 840, Theme.Teal);
        // The clip crops the cat at the well's edge: the picture reaches down to -32 - 170 = -202,
        // while the well ends at -150.
        var stage = popup.Body.Well(700, 300).At(0, 170).With(new Clip());
        stage.Picture(Sprites.Portrait("singing cat", SingingCat, 8, 190), 340, 340).At(0, -32).With(Motion.Sway(4, 0.6f));
        foreach (var (x, y, phase) in ((float, float, float)[])[(-240, 40, 0), (225, 66, 0.3f), (270, -60, 0.6f)])
            stage.Icon("note", 76).At(x, y).With(Motion.Sway(14, 0.6f, phase));

        return popup.Root.Add(new PanelSetting
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            bgExit = popup.Backdrop,
            soundSwitch = SwitchRow(popup.Body.Tile(700, 150).At(0, -80), "speaker", "Sound"),
            musicSwitch = SwitchRow(popup.Body.Tile(700, 150).At(0, -250), "note", "Music"),
            btnCheat = popup.Body.Button("Cheats", Theme.Purple, 300, 104).At(Pin.Bottom, 0, 6),
        });
    }

    /// <summary>Fills a tile with an icon, a name and a switch.</summary>
    internal static UISwitch SwitchRow(Image tile, string icon, string name)
    {
        tile.Icon(icon, 88).At(Pin.Left, 80, 4);
        tile.Heading(name, 320, 70).Aligned(TextAlign.Left).Dock(Pin.Left, 150, 4);
        // The switch takes the row's name, which tells the two apart in the tree.
        return tile.Switch().Named(name).Dock(Pin.Right, 30, 4);
    }

    static Node SingingCat() => new CatRig("calico", shadow: false).Strike(CatPoses.Dance(0.2f), CatEyes.Smiling, CatMouth.Open).Node;
}
