using Brello.Playtest.Play;
using Brello.Playtest.Shots;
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

    /// <summary>Each drag that pulls the garden or the stairs into view, pushed to the limit, from the widest view and the closest:
    /// no cat's face is left under the HUD, and at every zoom some drag brings the lake well within reach.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    public void ADragToAnyLimitLeavesTheCatsClearOfTheHudAndTheLakeWithinReach(float notches)
    {
        List<string> faults = [];
        float lakeHighest = float.NegativeInfinity;
        foreach (int eighth in Enumerable.Range(0, 9))
        {
            DragToLimit(notches, eighth * MathF.PI / 8);
            Assert.False(game.UI.isHasPopupOnScene, $"a drag at {eighth * 22.5f}° opened {string.Join(",", UIManager.instance.Node.FindAll<UIPanel>().Where(p => p.Node.IsActive).Select(p => p.Node.Name))}");
            for (int moment = 0; moment < 3; moment++)
            {
                game.Run(moment == 0 ? 1.5f : 6);
                lakeHighest = MathF.Max(lakeHighest, LakeAboveBottomRow() ?? float.NegativeInfinity);
                faults.AddRange(FacesUnderHud().Concat(FlightsUnderHud()).Select(fault => $"dragged at {eighth * 22.5f}° to {Rig.Node.Position}, size {Rig.myCamera.Size}: {fault}"));
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(lakeHighest >= LakeWellAbove, $"the lake's middle comes at most {lakeHighest} above the bottom row");
    }

    [Fact]
    public void AViewWidenedForTheLakeNarrowsBackToTheSizeChosenAsTheDragComesAway()
    {
        Rig.HomeCamera();
        game.Wheel(Grab, 100);
        game.Run(1);
        float closest = Rig.myCamera.Size;
        var way = new Vector2(MathF.Cos(3 * MathF.PI / 8), MathF.Sin(3 * MathF.PI / 8)) * 250;
        for (int i = 0; i < 10; i++)
            game.Drag(Grab - way, Grab + way);
        game.Run(1.5f);
        Assert.True(Rig.myCamera.Size > closest + 2, $"the view stayed at {Rig.myCamera.Size} down by the lake");

        for (int i = 0; i < 10; i++)
            game.Drag(Grab + way, Grab - way);
        game.Run(1.5f);
        Assert.Equal(closest, Rig.myCamera.Size, 0.01f);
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

    /// <summary>From the opening view at the zoom given, drags the view as far as it goes at the angle given.</summary>
    void DragToLimit(float notches, float angle)
    {
        Rig.HomeCamera();
        game.Wheel(Grab, notches);
        game.Run(1);
        var way = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 250;
        for (int i = 0; i < 10; i++)
            game.Drag(Grab - way, Grab + way);
    }

    /// <summary>
    /// At every limit of a drag, from the widest view and the closest, a good part of the room's floor is still on the screen;
    /// and to either side of the opening view, where the room is all there is to see, most of what the view takes in.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(100f, 0.3f)]
    public void EveryDragLimitStillShowsTheRoom(float notches, float besideTheRoom)
    {
        List<string> faults = [];
        foreach (int sixth in Enumerable.Range(0, 6))
        {
            DragToLimit(notches, sixth * MathF.PI / 3);
            game.Run(1.5f);
            float least = sixth is 0 or 3 ? besideTheRoom : LeastOfTheRoom;
            if (RoomOnScreen() is var share && share < least)
                faults.Add($"dragged at {sixth * 60}° to {Rig.Node.Position}, {share:P0} of the room's floor is on the screen");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>In build mode, a view dragged down as far as it goes eases up as the drawer comes out, until the foreman's feet are above the tray.</summary>
    [Fact]
    public void TheDrawerKeepsTheForemanAboveIt()
    {
        var drawer = game.OpenDrawer();
        game.Run(1);
        var foreman = HomeGameManager.Current.petManager.mainCat;
        for (int i = 0; i < 10; i++)
            game.Drag(new Vector2(540, 1500), new Vector2(540, 1800));
        if (!drawer.isShowing)
            game.Tap(drawer.showBtn);
        game.Run(1.5f);
        float feet = Rig.myCamera.WorldToScreen(foreman.Position).Y, tray = drawer.inventory.ScreenRect.Max.Y;
        Assert.True(drawer.isShowing && tray > 0, $"the tray's top is at {tray}");
        Assert.True(feet > tray, $"the foreman's feet are at {feet}, the tray's top at {tray}");
    }

    // Of the room's floor, the least share that each limit of a drag keeps on the screen.
    const float LeastOfTheRoom = 0.2f;

    static float RoomOnScreen()
    {
        var (cells, seen) = (0, 0);
        for (float x = -8.5f; x <= 8.5f; x += 1)
        {
            for (float z = -8.5f; z <= 8.5f; z += 1, cells++)
            {
                var at = Rig.myCamera.WorldToScreen(new Vector3(x, 0, z)).XY();
                if (at.X is >= 0 and <= 1080 && at.Y is >= 0 and <= 1920)
                    seen++;
            }
        }
        return seen / (float)cells;
    }

    // How far above the bottom row the lake's middle must come for a tap on it to be easy.
    const float LakeWellAbove = 80;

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

    IEnumerable<ClearZone> Faces => game.Stage.Root.FindAll<ClearZone>()
        .Where(zone => zone.Node.Name == "Face zone" && zone.Node.IsActive && zone.Node.GetInParents<PetCat>() != null);

    // Of those at rest: the limits cannot keep one passing by clear of a button, and the flights, where they pass, are held below.
    IEnumerable<string> FacesUnderHud() => UnderHud(Faces.Where(zone => CatFraming.Stands(zone.Node)).Select(zone => zone.Center), "a face");

    /// <summary>Where a face would be all the way up and down each flight of stairs, so that no cat need be on them at the moment looked at.</summary>
    IEnumerable<string> FlightsUnderHud()
    {
        var face = Faces.First();
        var lift = face.Center - face.Node.GetInParents<PetCat>()!.Node.Position;
        return UnderHud(game.Stage.All<NavLink>().SelectMany(flight =>
            Enumerable.Range(0, 21).Select(step => Vector3.Lerp(flight.From.Position, flight.To.Position, step / 20f) + lift)), "a face on the stairs");
    }

    static IEnumerable<string> UnderHud(IEnumerable<Vector3> points, string what)
    {
        var hud = Hud.ToList();
        return points.Select(world => (World: world, Screen: Rig.myCamera.WorldToScreen(world).XY()))
            .SelectMany(point => hud.Where(rect => rect.ScreenRect.Contains(point.Screen)).Select(rect => $"{what} at {point.Screen} ({point.World} in the world) under {rect.Name}"));
    }
}
