using Brello.Content.Scenes.House;

namespace Brello.Content.Scenes.Lake;

/// <summary>The fishing lake with its banks, camp, jetty and cat. It needs level ground.</summary>
public static class LakeSet
{
    const int FishCount = 7;

    /// <summary>Half the side of the square in which a hooked fish fights.</summary>
    const float Arena = 1.6f;

    /// <param name="parent">Must be neither moved nor turned: the lake keeps its limits in the world's own axes.</param>
    /// <param name="lamps">Takes the lake's lanterns.</param>
    public static FishingLake Build(Node parent, Vector3 position, List<Node> lamps)
    {
        // Turned to the camera, so that x runs to the right of the screen and z away from the player.
        var root = parent.AddChild("Lake", position, yaw: 45).With(Collider.Standing(9.5f, 1.2f, 10.5f));
        LakeScenery.AddTo(root, lamps);

        var water = root.AddChild("Surface", Vector3.UnitY * LakeScenery.Surface);
        var arena = water.TransformPoint(new Vector3(0, 0, -1.5f));
        var spot = root.AddChild("Fishing spot", LakeScenery.JettyEnd, yaw: 214);

        var sign = Canvas.ForLabel(root, "Tries", new Vector3(-2.3f, 3.5f, 4.6f), new Vector2(250, 84)).FadesWhenCut();
        // Far from the house's opening view, so drawn larger for its count to stay readable.
        sign.LocalScale = new Vector3(1.3f);
        sign.Picture(Frames.Card(Theme.Cream, 30)).Fill();
        sign.Icon("fishing-rod", 96).At(Pin.Left, 28, 8);
        var wait = sign.Pill(220, 58, Theme.Blue).Named("Next try").At(0, 72).Hidden();
        wait.Icon("clock", 46).At(Pin.Left, 30, 0);

        var alert = root.AddChild("Alert", new Vector3(0, 1, 0)).Hidden();
        Canvas.ForLabel(alert, "Marker", Vector3.UnitY * 1.2f, new Vector2(150)).Bubble(150, 140).With(Motion.Bob(12)).Icon("fish-gold", 110);

        var lake = root.Add(new FishingLake
        {
            // Two more than fish, scattered so that every move crosses open water.
            listPointMoves = [.. Enumerable.Range(0, FishCount + 2).Select(i => new PointMove(water.AddChild("Waypoint", Waypoint(i))))],
            fishPref = LakeCast.Fish,
            countFishPool = FishCount,
            fishPoolParent = water.AddChild("Fish", new Vector3(0, 0, 0.5f)),
            pointFishCatched = water.AddChild("Catch point", new Vector3(-1.1f, 0, -1.3f)),
            limitXMin = arena.X - Arena,
            limitXMax = arena.X + Arena,
            limitZMin = arena.Z - Arena,
            limitZMax = arena.Z + Arena,
            pointCamera = root.AddChild("Camera point", new Vector3(0, 0.3f, -0.2f)),
            pointFishing = spot,
            fishingCat = LakeCast.Cat(root, spot),
            objFishingAlert = alert,
            objTimeCoolDown = wait.Node,
            txtTimeCoolDown = wait.Caption("", 150, 50, 34).At(20, 0),
            txtTimePullCount = sign.Heading("", 160, 60, 44).At(30, 5),
        });
        return lake.With(new ButtonActiveFishLake { fishingLake = lake });
    }

    static Vector3 Waypoint(int index) => Vec.Around(70 + index * 4 % 9 * 27.5, index % 2 == 0 ? 3.1 : 2.1) + new Vector3(0, 0, -0.1f);
}
