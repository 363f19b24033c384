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

    /// <summary>Each drag that pulls the garden or the stairs into view, pushed to the limit, from the widest view and the closest.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    public void ADragToAnyLimitLeavesTheCatsOfEveryFloorClearOfTheHud(float notches)
    {
        List<string> faults = [];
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
                faults.AddRange(FacesUnderHud().Select(fault => $"dragged at {eighth * 22.5f}° to {Rig.Node.Position}: {fault}"));
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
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

    List<string> FacesUnderHud()
    {
        var camera = Rig.myCamera;
        var hud = HouseHud.Node.FindAll<Button>().Select(button => button.Node)
            .Concat([HouseHud.buildPoint.Node, HouseHud.uiHomeEmotion.Node])
            .OfType<RectNode>().Where(rect => rect.IsActive).ToList();
        return [.. game.Stage.Root.FindAll<ClearZone>()
            .Where(zone => zone.Node.Name == "Face zone" && zone.Node.IsActive && zone.Node.GetInParents<PetCat>() != null)
            .Select(zone => (Screen: camera.WorldToScreen(zone.Center).XY(), World: zone.Center))
            .SelectMany(face => hud.Where(rect => rect.ScreenRect.Contains(face.Screen)).Select(rect => $"a face at {face.Screen} ({face.World} in the world) under {rect.Name}"))];
    }
}
