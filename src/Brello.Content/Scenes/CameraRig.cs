namespace Brello.Content.Scenes;

/// <summary>The camera of the bars and the house, and how it moves.</summary>
public static class CameraRig
{
    public static CameraController Build(UIFloating buildCursor)
    {
        var rig = new Node("Camera") { LocalEuler = new Vector3(38, 45, 0) };
        return rig.Add(new CameraController
        {
            // Past this width, bubbles, timers and prices keep their size: the tall bars open wider than the first ones.
            myCamera = rig.Add(new Camera { Background = 0x8FCB7A, LabelsShrinkUpTo = 12.9f }),
            curveZoom = AnimationCurve.Rising(1),
            curveMove = AnimationCurve.Rising(0.8f),
            speedZoom = 1,
            speedMove = 12,
            cameraSizePersent = Screen.Width / Screen.Height,
            buildCursor = buildCursor,
        });
    }
}
