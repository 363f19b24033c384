namespace Brello.Game.CatHouse.Fishing;

/// <summary>A place where a fish rests. Only one fish holds it at a time.</summary>
public sealed class PointMove(Node place)
{
    public readonly Node pointMove = place;

    /// <summary>Free.</summary>
    public bool able = true;
}

// The fish, and the waypoints that they pass among themselves.
public sealed partial class FishingLake
{
    /// <summary>There must be more of these than fish, or no fish can move and none will bite.</summary>
    public required List<PointMove> listPointMoves;

    /// <summary>The resting fish, the longest at rest first.</summary>
    public readonly List<Fish> fishIdles = [];

    public readonly List<Fish> myFishes = [];
    public required Template<Fish> fishPref;
    public required int countFishPool;
    public required Node fishPoolParent;

    /// <summary>The part of the world in which a hooked fish struggles.</summary>
    public required float limitXMax, limitXMin, limitZMax, limitZMin;

    /// <summary>The next fish that comes to rest is hooked.</summary>
    public bool needFreeFish;

    public void Poolfish()
    {
        for (int i = 0; i < countFishPool; i++)
        {
            var fish = fishPref.Spawn(fishPoolParent);
            fish.InitStateMachine();
            fish.SetFishLake(this);
            fish.FishNeedPatrol();
            myFishes.Add(fish);
        }
    }

    /// <summary>Stocks the lake anew, after it has been switched off for the house's store.</summary>
    public void ResetLakeAfterObjFalse()
    {
        fishIdles.Clear();
        listPointMoves.ForEach(AblePointMove);
        myFishes.ForEach(fish => fish.Node.Destroy());
        myFishes.Clear();
        fishCatched = null;
        Poolfish();
        CatFishingSleep();
    }

    /// <summary>Finds a fish that wants to move somewhere to go.</summary>
    public void CheckJobForFish(Fish fish)
    {
        if (GetAblePointMove() is not { } waypoint)
        {
            fish.EnterIdleMode();
            return;
        }

        fishIdles.Remove(fish);
        if (fish.currentPointMove is { } left)
            CallOtherFishToMove(left);
        fish.FishMoveSetup(waypoint);
        DisablePointMove(waypoint);
    }

    /// <summary>Hands a waypoint that has just been left to the fish that has rested longest.</summary>
    public void CallOtherFishToMove(PointMove waypoint)
    {
        if (fishIdles is not [var fish, ..])
        {
            AblePointMove(waypoint);
            return;
        }

        fish.currentPointMove?.able = true;
        fish.FishMoveSetup(waypoint);
        fishIdles.Remove(fish);
        DisablePointMove(waypoint);
    }

    /// <summary>Takes note of a fish that has come to rest, or hooks it if a cast is waiting for one.</summary>
    public void AddFishToListFree(Fish fish)
    {
        if (fishIdles.Contains(fish))
            return;

        if (!needFreeFish)
        {
            fishIdles.Add(fish);
            return;
        }

        (fishCatched, needFreeFish, fish.onTutorial) = (fish, false, onTutorial);
        MoveFishCatchedToFishingRod();
    }

    public void MoveFishCatchedToFishingRod() => fishCatched?.FishMoveSetup(pointFishCatched, FishTakeBait);

    public PointMove? GetAblePointMove() => listPointMoves.Find(static waypoint => waypoint.able);

    public void AblePointMove(PointMove waypoint) => waypoint.able = true;

    public void DisablePointMove(PointMove waypoint) => waypoint.able = false;

    public Vector3 GetRandomPointInLake() =>
        new(Rng.Game.Range(limitXMin, limitXMax), fishPoolParent.Position.Y, Rng.Game.Range(limitZMin, limitZMax));

    /// <summary>Puts the hooked fish back. The lake never runs out.</summary>
    void Release()
    {
        if (fishCatched is not { } fish)
            return;

        if (fish.StateMachine.isInState(FishCatched.Instance))
        {
            fish.Node.SetParent(fishPoolParent, keepWorld: false);
            (fish.Node.LocalPosition, fish.Node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
        fish.Reset();
        fishCatched = null;
    }
}
