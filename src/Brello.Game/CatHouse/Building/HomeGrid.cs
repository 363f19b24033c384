namespace Brello.Game.CatHouse.Building;

/// <summary>
/// The shape of the placement grid. Cell (0, 0) is the far corner of the house; j grows towards -x and k towards -z.
/// A piece stands on its anchor cell and reaches towards higher indexes.
/// </summary>
public static class HomeGrid
{
    public const int Garden = 0, GroundFloor = 1, SecondFloor = 2, Levels = 3;
    public const float CellSize = 1.5f;

    /// <summary>The cell is not part of any floor.</summary>
    public const int Unusable = -2;
    public const int Free = -1;

    const float Origin = 8.25f;
    const int LastHouseCell = 11;

    public static Vector3 PointOf(int j, int k, float height = 0) => new(Origin - CellSize * j, height, Origin - CellSize * k);

    public static (int J, int K) CellOf(Vector3 point) => ((int)((Origin - point.X) / CellSize), (int)((Origin - point.Z) / CellSize));

    public static bool IsInHouseBlock((int J, int K) cell) => cell is ( <= LastHouseCell, <= LastHouseCell);

    public static float MarkerHeight(int level) => level switch { Garden => -1.292f, GroundFloor => 0.05f, _ => 9.05f };

    public static float PieceHeight(int level, (int J, int K) cell) =>
        level == SecondFloor ? 9.1f : level == GroundFloor || IsInHouseBlock(cell) ? 0.1f : -1.29f;

    public static int LevelAt(float height) => height < -1 ? Garden : height > 7 ? SecondFloor : GroundFloor;

    public static HomeAreaType AreaOf(int level) => level switch
    {
        Garden => HomeAreaType.Garden,
        SecondFloor => HomeAreaType.SecondFloor,
        _ => HomeAreaType.None,
    };

    /// <summary>Whether a cell can be built on once its level is owned. The gaps are walls, kitchen, stairs and the path at the foot of the steps.</summary>
    public static bool IsUsable(int level, int j, int k) => level switch
    {
        Garden => (j, k) is ( <= 14, >= 12) and not ( >= 13, <= 14),
        GroundFloor => IsInHouseBlock((j, k)) && (j, k) is not (( >= 3 and <= 5, >= 9) or (11, <= 1) or (8, <= 8) or ( <= 8, 8)),
        _ => (j, k) is ( <= 7, <= 2) or ( <= 2, >= 4 and <= 8),
    };
}
