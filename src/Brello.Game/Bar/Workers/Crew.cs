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
    // The room a waiting cat takes, a little more than the distance at which neighbours lean apart.
    const float Elbow = 1.2f;

    // Sideways first, then back, so that a newcomer hides nobody's face; the bar's own space faces the player.
    static readonly Vector3[] Ways = [Vector3.UnitX, -Vector3.UnitX, new(0.7f, 0, 0.7f), new(-0.7f, 0, 0.7f), Vector3.UnitZ, -Vector3.UnitZ];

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
        int sharing = workers.Count(other => other != worker && other.Post == post);
        (worker.Post, worker.floor, worker.IsHired) = (post, post.floor, hired);
        worker.Node.Position = post.pos.Position + Ways[sharing % Ways.Length] * (Elbow * (sharing == 0 ? 0 : 1 + sharing / Ways.Length));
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

    /// <summary>The first vacant spot of a floor. When all are taken, a new one is made, so that no two cats wait on one spot.</summary>
    public FreePosition TakeIdleSpot(int floor)
    {
        // Workers come back here after every job, so the common case looks without making lists.
        FreePosition? vacant = null;
        foreach (var spot in idleSpots)
        {
            if (spot.floor == floor && !spot.isTaken)
            {
                vacant = spot;
                break;
            }
        }
        vacant ??= Overflow(floor, idleSpots.FindAll(spot => spot.floor == floor) is { Count: > 0 } ofFloor ? ofFloor : idleSpots);
        vacant.isTaken = true;
        return vacant;
    }

    // Beside a planned spot, and as near the planned ones as there is room for a cat.
    FreePosition Overflow(int floor, List<FreePosition> planned)
    {
        var taken = idleSpots.FindAll(spot => spot.floor == floor).ConvertAll(spot => spot.position.LocalPosition);
        for (int ring = 1; ; ring++)
        {
            foreach (var spot in planned)
            {
                foreach (var way in Ways)
                {
                    var place = spot.position.LocalPosition + way * (Elbow * ring);
                    if (taken.TrueForAll(other => Vector3.Distance(other, place) >= Elbow))
                    {
                        var extra = new FreePosition(floor, spot.position.Parent!.AddChild("Extra spot", place));
                        idleSpots.Add(extra);
                        return extra;
                    }
                }
            }
        }
    }

    public void PutOn(int saveID)
    {
        if (ProfileManager.Player.outfitSave.GetOwnedOutfit(saveID) is { } outfit)
            workers.ForEach(worker => worker.ChangeOutfit(outfit));
    }

    static bool IsOpen(PosInFloor point) => FloorManager.IsOpen(point.floor);
}
