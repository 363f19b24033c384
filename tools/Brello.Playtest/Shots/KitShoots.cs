namespace Brello.Playtest.Shots;

/// <summary>The art kit on its own.</summary>
public static class KitShoots
{
    [Shoot]
    public static void CatCoats(Photographer camera) =>
        camera.Sheet("sheet-coats", CatLook.All.Select(look => (look.Name, Sprites.Portrait(look.Name, () => new CatRig(look.Name).Node, 18, 195))));

    [Shoot]
    public static void CatPosesAndFaces(Photographer camera)
    {
        Func<float, CatPose>[] poses =
        [
            CatPoses.Idle, CatPoses.Walk, CatPoses.Run, CatPoses.Note, CatPoses.Chop, CatPoses.Sit, CatPoses.Eat, CatPoses.Doze,
            CatPoses.Groom, CatPoses.Dance, CatPoses.Beckon, CatPoses.Cheer, CatPoses.Stomp, CatPoses.Refuse, CatPoses.Twirl,
        ];
        camera.Sheet("sheet-poses", poses.Select((pose, i) => (pose.Method.Name,
            Sprites.Portrait(pose.Method.Name, () => new CatRig().Strike(pose(0.55f), (CatEyes)(i % 9), (CatMouth)(i % 4)).Node))), columns: 3);
    }

    [Shoot]
    public static void Icons(Photographer camera)
    {
        var names = Embedded.Paths.Where(path => path.StartsWith("Icons/")).Select(path => Path.GetFileNameWithoutExtension(path)).Order();
        foreach (var (page, some) in names.Chunk(63).Index())
            camera.Sheet($"sheet-icons-{page + 1}", some.Select(name => (name, Sprites.Get(name))), columns: 7);
    }
}
