/*
 * Builds the camera controls on the canvas and two camera rigs in the world, then joins them in a
 * CameraControlPanel. The rotation arrows are made last, because their handlers are bound to the
 * finished panel.
 */
namespace Brello.Content.Panels.Developer;

/// <summary>The test build's camera controls, between the HUD's columns, and the two cameras that they work.</summary>
public static class CameraToolsLayout
{
    static readonly Color Backdrop = Palette.Grass;

    public static CameraControlPanel Build(IHasNode canvas, Node world)
    {
        var root = canvas.Box("Camera tools").Fill();
        var cameras = root.Row(700, 116, 26).At(Pin.Top, 0, -380);
        var weather = root.Row(700, 100, 20).At(Pin.Top, 0, -520);
        var zoom = root.Slider(560).At(Pin.Bottom, 0, 420).Hidden();
        (zoom.Min, zoom.Max) = (-8, 4);
        var arrows = root.Box("Rotate").At(Pin.Bottom, 0, 640).Hidden();

        // The free rig stays active and its camera is hidden, whereas the follow rig is hidden as
        // a whole with its camera inside.
        var freeRig = world.AddChild("Free camera rig");
        freeRig.LocalEuler = new Vector3(38, 45, 0);
        var followRig = world.AddChild("Follow camera rig").Hidden();
        // The default angle is read back from the free rig, so the rig must be turned before this
        // point.
        var panel = root.Add(new CameraControlPanel
        {
            freeCamBtn = cameras.SideButton("hud-camera", "Free"),
            tpsCamBtn = cameras.SideButton("paw", "Guest"),
            staffCamBtn = cameras.SideButton("hud-invite", "Crew"),
            thiefCamBtn = cameras.SideButton("hud-thief", "Visitor"),
            followBtn = cameras.SideButton("hud-eye", "Behind"),
            dayBtn = weather.RoundButton("hud-sun", Theme.Yellow),
            nightBtn = weather.RoundButton("hud-moon", Theme.Purple),
            sunnyBtn = weather.RoundButton("hud-cloud", Theme.Teal),
            rainBtn = weather.RoundButton("hud-rain", Theme.Cream),
            zoomSlider = zoom,
            rotateObj = arrows,

            freeCamPosRef = freeRig,
            freeCam = freeRig.AddChild("Free camera").Hidden().Add(new Camera { Background = Backdrop }),
            freeCamDefaultPos = Vector3.Zero,
            freeCamDefaultAngle = freeRig.LocalEuler,
            tpsCamObj = followRig,
            tpsCam = followRig.AddChild("Follow camera").Add(new Camera { Background = Backdrop }),
            tpsCamDefaultPos = new Vector3(-2, 3.4f, -2),
            tpsCamFollowPos = new Vector3(0, 3.4f, -2.8f),
            tpsBaseZoom = 5,
        });

        foreach (var (degrees, aim) in ((float, Action)[])[(0, panel.R_Right), (90, panel.R_Up), (180, panel.R_Left), (270, panel.R_Down)])
        {
            // Places the arrow on a circle of radius 100: 90 degrees gives (0, 100), the top, for
            // R_Up.
            var (sin, cos) = MathF.SinCos(degrees * Maths.Radians);
            var arrow = arrows.RoundButton("right", Theme.Orange).Named(aim.Method.Name).At(cos * 100, sin * 100);
            // Turns the icon inside the button, leaving the button itself upright.
            arrow.Node.Children[0].Tilted(degrees);
            // The joined delegate runs in order, so the direction is set before the rotation
            // starts. Letting go calls StopRotate.
            var start = aim + panel.StartRotate;
            arrow.With(new HoldHandler { Held = held => (held ? start : panel.StopRotate)() });
        }
        return panel;
    }
}
