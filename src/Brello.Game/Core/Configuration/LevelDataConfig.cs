/*
 * Finds a level by its place in the list, so event levels must first pass through
 * DataConfig.IndexOf, which turns -1 into 0.
 */
namespace Brello.Game.Core.Configuration;

public sealed class LevelDataConfig
{
    public required Sprite sprLevelComingSoon;
    public required List<LevelData> levelDatas;

    public LevelData GetLevelData(int level) => levelDatas[level];
}
