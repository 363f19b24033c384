namespace Brello.Game.CatHouse.Areas;

/// <summary>Shows the chosen floor and walls. A change of 0 shows the saved variant, and 1 steps to the next one that is owned.</summary>
public sealed class ArchitectureManager : Component
{
    /// <summary>The variants of the back wall, the front wall and the floor, by id.</summary>
    public required List<Node> wall1s, wall2s, floors;

    static HomeSave Home => ProfileManager.Player.homeSave;

    public void Init()
    {
        ChangeWall1(0);
        ChangeWall2(0);
        ChangeFloor(0);
    }

    public void ChangeWall1(int change) => Change(wall1s, ArchitectureType.BackWall, ref Home.wall1, change);

    public void ChangeWall2(int change) => Change(wall2s, ArchitectureType.FrontWall, ref Home.wall2, change);

    public void ChangeFloor(int change) => Change(floors, ArchitectureType.Floor, ref Home.floor, change);

    static void Change(List<Node> variants, ArchitectureType type, ref int chosen, int change)
    {
        for (int tries = 0; change != 0 && tries < variants.Count; tries++)
        {
            chosen = (chosen + 1) % variants.Count;
            if (Home.CheckHasArchitecture(type, chosen))
                break;
        }

        Home.ManualSave();
        for (int id = 0; id < variants.Count; id++)
            variants[id].SetActive(id == chosen);
    }
}
