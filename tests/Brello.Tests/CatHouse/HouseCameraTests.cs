using Brello.Playtest.Play;
using static Brello.Playtest.Play.HousePlay;

namespace Brello.Tests.CatHouse;

public sealed class HouseCameraTests : IDisposable
{
    static readonly Vector2 Grab = new(540, 960);

    readonly GameDriver game = new();

    public HouseCameraTests()
    {
        // With the upper floor, whose cats stand highest on the screen.
        game.Furnish();
        game.EnterHouse().Run(5);
    }

    public void Dispose() => game.Dispose();

    static CameraController Rig => CameraController.Instance;

    /// <summary>Each drag that pulls the garden or the stairs into view, pushed to the limit, from the widest view and the closest.
    /// Where the view cannot keep the cats on the stairs clear of the HUD without pushing the lake under the bottom row, the lake
    /// wins, held just above the row; and at every zoom some drag brings the lake within reach.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    public void ADragToAnyLimitLeavesTheCatsClearOfTheHudOrTheLakeWithinReach(float notches)
    {
        List<string> faults = [];
        bool lakeReached = false;
        foreach (int eighth in Enumerable.Range(0, 9))
        {
            Rig.HomeCamera();
            game.Wheel(Grab, notches);
            game.Run(1);
            float angle = eighth * MathF.PI / 8;
            var way = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 250;
            for (int i = 0; i < 10; i++)
                game.Drag(Grab - way, Grab + way);
            Assert.False(game.UI.isHasPopupOnScene, $"a drag at {eighth * 22.5f}° opened {string.Join(",", UIManager.instance.Node.FindAll<UIPanel>().Where(p => p.Node.IsActive).Select(p => p.Node.Name))}");
            for (int moment = 0; moment < 3; moment++)
            {
                game.Run(moment == 0 ? 1.5f : 6);
                string at = $"dragged at {eighth * 22.5f}° to {Rig.Node.Position}";
                float? lake = LakeAboveBottomRow();
                lakeReached |= lake != null;
                var faces = FacesUnderHud();
                if (faces.Count == 0)
                    continue;
                faults.AddRange(faces.Where(face => !OnTheStairs(face.World)).Select(face => $"{at}: {face.Fault}"));
                if (faces.Any(face => OnTheStairs(face.World)) && lake is not < LakeHeldAbove)
                    faults.Add($"{at}: a cat on the stairs under the HUD while the lake is {(lake is { } y ? $"{y} above the bottom row" : "out of reach")}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(lakeReached, "no drag brings the lake within reach");
    }

    [Fact]
    public void TheOpeningViewIsKeptAndTheGardenIsStillReachedDeepIn()
    {
        Rig.HomeCamera();
        game.Run(1);
        Assert.Equal((new Vector3(0, 8, 0), 15f), (Rig.Node.Position, Rig.myCamera.Size));

        for (int i = 0; i < 10; i++)
            game.Drag(Grab, Grab + new Vector2(0, 500));
        game.Run(1.5f);

        // As deep as the garden's pictures are taken from, and no further than the room's cats allow.
        Assert.InRange(Vector3.Dot(Rig.Node.Position, Rig.Node.Up), -4.6f, -4.4f);
    }

    // Beyond the house's left end, along the screen's width, where the stairs climb to the upper floor.
    const float StairsRight = -12;

    // How near the bottom row the lake's middle may be, when it is the stairs' cats that give way to it.
    const float LakeHeldAbove = 80;

    static bool OnTheStairs(Vector3 face) => Vector3.Dot(face, Rig.Node.Right) < StairsRight;

    static IEnumerable<RectNode> Hud => HouseHud.Node.FindAll<Button>().Select(button => button.Node)
        .Concat([HouseHud.buildPoint.Node, HouseHud.uiHomeEmotion.Node])
        .OfType<RectNode>().Where(rect => rect.IsActive);

    /// <summary>How far the lake's middle is above the Bar, Store and Build buttons, where a tap on it goes fishing; none if it is not.</summary>
    static float? LakeAboveBottomRow()
    {
        var camera = Rig.myCamera;
        var lake = HomeGameManager.Current.fishingLake.Node;
        var middle = camera.WorldToScreen(lake.Position).XY();
        float above = middle.Y - new[] { HouseHud.returnToGameBtn, HouseHud.shopBtn, HouseHud.buildBtn }.Max(button => ((RectNode)button.Node).ScreenRect.Max.Y);
        bool tappable = above > 0 && middle.X is >= 0 and <= Screen.Width && middle.Y <= Screen.Height && !Hud.Any(rect => rect.ScreenRect.Contains(middle))
            && Collider.Raycast(camera.ScreenRay(middle))?.Node.GetInParents<ButtonActiveFishLake>() != null;
        return tappable ? above : null;
    }

    List<(string Fault, Vector3 World)> FacesUnderHud()
    {
        var camera = Rig.myCamera;
        var hud = Hud.ToList();
        return [.. game.Stage.Root.FindAll<ClearZone>()
            .Where(zone => zone.Node.Name == "Face zone" && zone.Node.IsActive && zone.Node.GetInParents<PetCat>() != null)
            .Select(zone => (Screen: camera.WorldToScreen(zone.Center).XY(), World: zone.Center))
            .SelectMany(face => hud.Where(rect => rect.ScreenRect.Contains(face.Screen)).Select(rect => ($"a face at {face.Screen} ({face.World} in the world) under {rect.Name}", face.World)))];
    }
}
