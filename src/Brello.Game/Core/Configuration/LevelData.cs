namespace Brello.Game.Core.Configuration;

public enum LevelType { Oldtown, City }

/// <summary>One bar: its scene, its place on the map, and how the camera frames it.</summary>
public sealed class LevelData
{
    /// <summary>The name of the scene.</summary>
    public required string levelName;

    public required string levelNameToShow;
    public required Sprite levelSpriteOn;
    public required Sprite levelSpriteOff;
    public LevelType levelType;
    public Vector3 vectorCameraDefault;

    /// <summary>The camera's lowest and highest height. Dragging up the screen moves it in its own plane, so these bound the pan.</summary>
    public float cameraLimitMin, cameraLimitMax;

    /// <summary>The opening size of the view, which is also the widest.</summary>
    public float cameraZoom;

    /// <summary>The camera's pitch in degrees.</summary>
    public float cameraRotate;

    /// <summary>The smallest size of the view.</summary>
    public float cameraZoomMax;

    /// <summary>How far the camera may go from the origin in x and in z.</summary>
    public float sizeMax;

    public string description = "";

    /// <summary>The rewards for expanding from this bar.</summary>
    public List<ItemReward> itemRewards = [];
}
