/*
 * Builds the lasting interface tree and hands its parts to one UIManager. Siblings are stacked in
 * the order they are added, so the calls run from back to front: HUDs, camera tools, panels,
 * tutorial overlay, cover.
 */
namespace Brello.Content.Panels.Common;

/// <summary>Everything of the interface that lasts for the whole run, from the back to the front.</summary>
public static class InterfaceRoot
{
    public static UIManager Build()
    {
        var root = new Node("Interface");
        root.Adopt(PreviewRigs.Build());
        root.AddChild("Text animations").Add(new TextAnimManager());

        var canvas = root.Adopt(Canvas.ForScreen("Canvas"));
        var hud = HudLayout.Build(canvas).Hidden();
        var houseHud = HomeHudLayout.Build(canvas).Hidden();
        var cameraPanel = CameraToolsLayout.Build(canvas, root).Hidden();
        var panels = canvas.Box("Panels").Fill();
        // The initializer runs from top to bottom and some entries add nodes to the canvas, so
        // moving the tutorial or cover entry changes what covers what.
        return root.Add(new UIManager
        {
            panelTotal = hud,
            panelTotalHome = houseHud,
            cameraControlPanel = cameraPanel,
            camCanvasGroup = cameraPanel.Node.Add(new CanvasGroup()),
            mainCanvas = panels,
            uiPooling = EffectLayouts.Pools(panels),
            panelTutorial = TutorialLayouts.Overlay(canvas).Hidden(),
            preLoadScene = canvas.Sheet(TitleArt.Dusk).Named("Cover").Node,
        });
    }
}
