/*
 * Builds the popup that ends a thief's visit, with a picture for each outcome and two buttons for
 * the coins. Build makes both scenes with Scene, from figures posed in Arrest and Getaway, and
 * gives them to PanelThefCatched as separate objects to switch. The title, reward and button texts
 * start empty and are handed over in the same way.
 */
namespace Brello.Content.Panels.Visitors;

public static class ThiefResultLayout
{
    [Resource("UI/PanelThefCatched")]
    public static PanelThefCatched Build()
    {
        var popup = new Popup("PanelThefCatched", "Thief!", 920, 1140, Theme.Purple);
        // Both scenes take the same place in the body, and the second covers the first while both
        // are active.
        var caught = Scene(popup.Body, "Caught", 0xBFE6FF, Sprites.Portrait("arrest", Arrest, 10, 184));
        var robbed = Scene(popup.Body, "Robbed", 0x8C7BC4, Sprites.Portrait("getaway", Getaway, 10, 205));

        var buttons = popup.Body.Row(840, 150, 28).At(Pin.Bottom, 0, 130);
        // The buttons and the gap take 370 + 28 + 400 = 798 of the row's 840.
        var take = buttons.PriceButton("coin", "", Theme.Green, 370, 140);
        var watch = buttons.PriceButton("coin", "", Theme.Blue, 400, 140);
        watch.Button.Icon("advert", 84).At(Pin.TopRight, -22, -6).Tilted(-10);

        return popup.Root.Add(new PanelThefCatched
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            objFun = caught,
            objSad = robbed,
            txtTitle = popup.Body.Heading("", 800, 140, 54).At(Pin.Top, 0, -165),
            txtReward = popup.Body.Label("", 800, 60, 42).At(Pin.Bottom, 0, 262),
            btnGetCoinNormal = take.Button.Named("Take"),
            txtCoinNormal = take.Text,
            btnWatchToGetCoin = watch.Button.Named("Watch"),
            txtCoinWatch = watch.Text,
        });
    }

    static RectNode Scene(RectNode body, string name, Color ground, Sprite picture)
    {
        var scene = body.Well(820, 560, ground).Named(name).At(0, 40).Rect;
        // The rays are added before the picture, so that they shine from behind the figures.
        scene.Rays(560, Color.White.Alpha(0.6f));
        scene.Picture(picture, 560, 560).With(Motion.Sway(2));
        return scene;
    }

    static Node Arrest()
    {
        var pair = new Node("Arrest");
        // The two stand 1.44 apart, turned 8 degrees in opposite directions. Their poses are taken
        // at time 0, as the portrait is a still, and only the named joints are changed.
        pair.AddChild("Thief", new Vector3(-0.72f, 0, 0), 8).Adopt(Costumes.Thief(shadow: false))
            .Strike(VisitorPoses.Ashamed(CatPoses.Idle(0)) with { Head = new(8, 0, 6) }, CatEyes.Teary, CatMouth.Frown);
        pair.AddChild("Police", new Vector3(0.72f, 0, 0), -8).Adopt(Costumes.Police(shadow: false))
            .Strike(CatPoses.Idle(0) with { RightArm = new(80, 60), Head = new(6, 0, -5) }, CatEyes.Wink, CatMouth.Open);
        return pair;
    }

    static Node Getaway()
    {
        var thief = Costumes.Thief(shadow: false).Strike(CatPoses.Run(0.08f) with { Head = new(0, 10, 6) }, CatEyes.Wink, CatMouth.Open);
        // The sack hangs from the clothes anchor, so it belongs to the thief's own node tree and
        // is part of the picture.
        thief.ClothesAnchor.Model("Sack", Costumes.Sack, (-.3, -.1, 0)).Node.LocalScale = new Vector3(1.3f);
        return thief.Node;
    }
}
