/*
 * Makes each kind of press on four things in the house and checks that only a tap acts on them.
 * The constructor brings the house to a settled state. The test then picks the thing, pans it into
 * view, finds a screen point on it, makes the gesture there and looks for that thing's own
 * reaction.
 */
using Brello.Playtest.Play;
using static Brello.Playtest.Play.HousePlay;

namespace Brello.Tests.CatHouse;

/// <summary>What a press in the house does depends on how it ends: near and soon, it acts on what it began on; otherwise it was a drag.</summary>
public sealed class HouseTapTests : IDisposable
{
    static readonly Vector2 Away = new(300, -200);

    readonly GameDriver game = new();

    public HouseTapTests()
    {
        game.Furnish();
        // The five seconds give the cats time to settle after the house is furnished and entered.
        game.EnterHouse().Run(5);
        game.Calm();
    }

    public void Dispose() => game.Dispose();

    static CameraController Rig => CameraController.Instance;

    public enum Target { Kitchen, Cat, Piece, Lake }

    public enum Gesture { Tap, Drag, Hold, Flick }

    public static TheoryData<Target, Gesture> Cases => new()
    {
        { Target.Kitchen, Gesture.Tap }, { Target.Kitchen, Gesture.Drag }, { Target.Kitchen, Gesture.Hold }, { Target.Kitchen, Gesture.Flick },
        { Target.Cat, Gesture.Tap }, { Target.Cat, Gesture.Drag },
        { Target.Piece, Gesture.Tap }, { Target.Piece, Gesture.Drag },
        { Target.Lake, Gesture.Tap }, { Target.Lake, Gesture.Drag }, { Target.Lake, Gesture.Hold }, { Target.Lake, Gesture.Flick },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyATapActsOnWhatThePressBeganOn(Target target, Gesture gesture)
    {
        // The piece must have an interaction, because the check for it expects the interaction
        // buttons to show.
        var piece = House.furnitures.First(f => f is { placed: true, floor: HomeGrid.GroundFloor, furnitureInteract: not FurnitureInteract.Nope });
        IHasNode thing = target switch
        {
            Target.Kitchen => House.homeKitchen,
            Target.Cat => House.petManager.petCats.First(pet => pet.isFree),
            Target.Piece => piece,
            _ => game.Find<FishingLake>(),
        };
        if (target == Target.Cat)
        {
            // A tap on a cat lets go of the piece that was picked out before.
            game.PanTo(piece.Node.Position);
            game.Tap(piece);
            game.Run(0.2f);
            // Without a piece selected first, the later check that nothing is selected would hold
            // for any gesture.
            Assert.Same(piece, House.selectedFurniture);
        }
        game.PanTo(thing.Node.Position);
        // The point is found after the pan, since moving the view changes where the thing is on
        // the screen. The view is noted here too, so only the gesture's own movement is measured.
        var at = Driver.PointOn(thing) ?? throw new InvalidOperationException($"{thing.Node.Path} is out of reach.");
        var view = Rig.Node.Position;

        switch (gesture)
        {
            case Gesture.Tap:
                game.Tap(at);
                break;
            case Gesture.Drag:
                game.Drag(at, at + Away);
                break;
            case Gesture.Hold:
                game.Press(at);
                // The finger does not move, so only the time, 0.3 seconds past the longest tap,
                // rules this press out.
                game.Run(HouseTap.LongestTap + 0.3f);
                game.Release();
                break;
            case Gesture.Flick:
                game.Press(at);
                // No time is run between press and release, so only the distance, about 360
                // pixels, rules this one out.
                game.Release(at + Away);
                break;
        }
        game.Run(0.3f);

        bool acted = target switch
        {
            Target.Kitchen => game.UI.IsOpen(UIPanelType.PanelCatFood),
            Target.Cat => House.selectedFurniture == null,
            Target.Piece => House.selectedFurniture == piece && HouseHud.uIFurnitureInteract.wrap.IsActive,
            _ => game.UI.IsOpen(UIPanelType.PanelFishing),
        };
        // One comparison covers both directions: a tap must act, and the other gestures must not.
        Assert.Equal(gesture == Gesture.Tap, acted);
        if (gesture != Gesture.Tap)
            Assert.False(game.UI.isHasPopupOnScene, $"{string.Join(", ", game.UI.Node.FindAll<UIPanel>().Where(p => p.Node.IsActive).Select(p => p.Node.Name))} opened");
        // Only the drag has to move the view, by more than one unit in the world.
        if (gesture == Gesture.Drag)
            Assert.True(Vector3.Distance(view, Rig.Node.Position) > 1, $"the view stayed at {Rig.Node.Position}");
    }
}
