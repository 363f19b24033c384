namespace Brello.Game.Bar.Workers;

/// <summary>A spawn point for a cook or a waiter.</summary>
public sealed record PosInFloor(int floor, Node pos);

/// <summary>A spot where free staff wait.</summary>
public sealed class FreePosition(int floor, Node position)
{
    public readonly int floor = floor;
    public readonly Node position = position;
    public bool isTaken;
}

/// <summary>
/// The cooks, or the waiters, at work. The player's own cats come first and hired hands after them,
/// so that a position here is always the same cat as that position in the staff record.
/// </summary>
public sealed class Crew<T>(List<T> workers, List<PosInFloor> spawnPoints, List<FreePosition> idleSpots) where T : Worker
{
    int indexSpawn;

    public int CatCount => workers.Count(worker => !worker.IsHired);
    public bool HasOpenFloor => spawnPoints.Exists(IsOpen);

    /// <summary>Spawn points per floor number.</summary>
    public List<int> PerFloor() =>
        [.. Enumerable.Range(0, spawnPoints.Count == 0 ? 0 : spawnPoints.Max(point => point.floor) + 1)
            .Select(floor => spawnPoints.Count(point => point.floor == floor))];

    public T? FirstFree(int floor)
    {
        foreach (var worker in workers)
        {
            if (worker.CanWorkOn(floor))
                return worker;
        }
        return null;
    }

    /// <summary>Stands a worker at the first vacant point of an open floor; when none is vacant, at each in turn.</summary>
    public void Place(T worker, bool hired)
    {
        var open = spawnPoints.FindAll(IsOpen);
        var post = open.Find(point => !workers.Exists(other => other.Post == point)) ?? open[indexSpawn % open.Count];
        indexSpawn++;
        (worker.Post, worker.floor, worker.IsHired) = (post, post.floor, hired);
        worker.Node.Position = post.pos.Position;
        worker.SetActive(true);
        worker.Init();
        worker.UpdateHasLeft();
        if (hired)
            worker.ChangeSkin(Rng.Cosmetic.Pick(ProfileManager.Config.skinDataConfig.skinDatas).skinID);
    }

    public void Enlist(T worker)
    {
        if (!workers.Contains(worker))
            workers.Insert(worker.IsHired ? workers.Count : CatCount, worker);
    }

    /// <summary>Hires until there are as many hands as upgrades of a kind have been bought.</summary>
    public void HireFor(UpgradeType kind, Func<T> hire)
    {
        int bought = ProfileManager.Player.GetUpgradeSave().GetUpgraded().Count(upgrade => upgrade == kind);
        while (HasOpenFloor && workers.Count - CatCount < bought)
            hire();
    }

    /// <summary>A busy worker finishes its job first, and then finds that it is no longer listed.</summary>
    public void Release(T worker)
    {
        workers.Remove(worker);
        if (worker.isFree)
            worker.Dismiss();
    }

    public void Reset()
    {
        indexSpawn = 0;
        while (workers.Count > 0)
            Release(workers[0]);
        idleSpots.ForEach(spot => spot.isTaken = false);
    }

    public void Renumber()
    {
        for (int i = 0; i < workers.Count; i++)
            workers[i].InitId(i);
    }

    /// <summary>The first vacant spot of a floor; when all are taken, its first is shared.</summary>
    public FreePosition TakeIdleSpot(int floor)
    {
        FreePosition? shared = null;
        foreach (var spot in idleSpots)
        {
            if (spot.floor != floor)
                continue;

            if (!spot.isTaken)
            {
                spot.isTaken = true;
                return spot;
            }
            shared ??= spot;
        }
        return shared ?? idleSpots[0];
    }

    public void PutOn(int saveID)
    {
        if (ProfileManager.Player.outfitSave.GetOwnedOutfit(saveID) is { } outfit)
            workers.ForEach(worker => worker.ChangeOutfit(outfit));
    }

    static bool IsOpen(PosInFloor point) => FloorManager.IsOpen(point.floor);
}
