namespace Brello.Game.UI.Developer;

/// <summary>The test build's cameras, one free and one that follows a cat, and its buttons for light and weather.</summary>
public sealed class CameraControlPanel : Component
{
    const int AboutX = 1;
    const int AboutY = -1;

    public required Slider zoomSlider;
    public required Node rotateObj;
    public required Button freeCamBtn;
    public required Button followBtn;
    public required Button staffCamBtn;
    public required Button tpsCamBtn;
    public required Button thiefCamBtn;
    public required Button dayBtn;
    public required Button nightBtn;
    public required Button sunnyBtn;
    public required Button rainBtn;

    public required Camera freeCam;

    /// <summary>What dragging moves. The free camera hangs below it.</summary>
    public required Node freeCamPosRef;
    public required Vector3 freeCamDefaultPos;
    public required Vector3 freeCamDefaultAngle;
    public float baseZoom = 12;
    public float camMoveSpeed = 0.025f;

    public required Camera tpsCam;

    /// <summary>The rig that carries the follow camera.</summary>
    public required Node tpsCamObj;
    public required Vector3 tpsCamDefaultPos;
    public required Vector3 tpsCamFollowPos;

    /// <summary>The follow camera's size at slider 0.</summary>
    public required float tpsBaseZoom;
    public Vector3 defaultAngle = new(40, 45, 0);
    public Vector3 followAngle = new(40, 0, 0);

    Vector2 mouseLastPos;
    bool draging;
    Charater? toFollow;
    bool following;
    bool followThief;
    Node? toRotate;
    float rotateSpeed = 5;
    float camDelta = 1;
    int rDirect;
    int rValue;
    bool rotating;

    public void OnFreecam()
    {
        (toRotate, rotateSpeed, camDelta) = (freeCam.Node, 5, 1);
        freeCamPosRef.Position = freeCamDefaultPos;
        freeCam.Node.Euler = freeCamDefaultAngle;
        bool on = !freeCam.Node.ActiveSelf;
        if (on)
            CameraController.Instance.FreeCamera();
        else
            CameraController.Instance.ResetCamera();
        freeCam.SetActive(on);
        tpsCamObj.SetActive(false);
        ShowControls(on);
    }

    public void OnTPSCam() => ActiveTPSCam(GameManager.Instance?.GetRandomCat());

    public void OnStaffTPSCam() => ActiveTPSCam(GameManager.Instance?.GetRandomStaff());

    /// <summary>The thief and the police cat by turns. It waits for whichever is next to be there.</summary>
    public void OnThiefTPSCam()
    {
        var bar = GameManager.Instance;
        if (bar?.objectADSManager is not { } visitors || !(followThief ? visitors.isHavePolice : visitors.isHaveThef))
            return;

        ActiveTPSCam(followThief ? bar.GetCop() : bar.GetThief());
        followThief = !followThief;
    }

    public void ActiveTPSCam(Charater? character)
    {
        (toFollow, rotating, following, rotateSpeed, camDelta) = (character, false, false, 20, -2);
        if (character != null)
        {
            toRotate = tpsCamObj;
            tpsCamObj.SetActive(true);
            (tpsCamObj.Position, tpsCamObj.Euler) = (character.Node.Position, Vector3.Zero);
            tpsCam.Node.LocalEuler = defaultAngle;
            ShowControls(true);
        }
        else if (freeCam.Node.ActiveSelf)
        {
            // The free camera had put the game's to sleep, and none would be left.
            CameraController.Instance.ResetCamera();
        }
        freeCam.SetActive(false);
    }

    /// <summary>Between looking at the cat and looking over its shoulder.</summary>
    public void ToggleFollow() => (following, tpsCam.Node.LocalEuler) = (!following, followAngle);

    public void R_Up() => SetRotateCamParam(AboutX, 1);

    public void R_Down() => SetRotateCamParam(AboutX, -1);

    public void R_Left() => SetRotateCamParam(AboutY, 1);

    public void R_Right() => SetRotateCamParam(AboutY, -1);

    public void SetRotateCamParam(int direct, int value) => (rDirect, rValue) = (direct, value);

    public void StartRotate() => rotating = true;

    public void StopRotate() => (rotating, rDirect, rValue) = (false, 0, 0);

    public void SetDay() => EnvironmentManager.Instance.SetDayTime(true);

    public void SetNight() => EnvironmentManager.Instance.SetDayTime(false);

    public void SetSunny() => EnvironmentManager.Instance.SetWeather(true);

    public void SetRain() => EnvironmentManager.Instance.SetWeather(false);

    protected override void OnStart()
    {
        freeCamBtn.Clicked += OnFreecam;
        followBtn.Clicked += ToggleFollow;
        staffCamBtn.Clicked += OnStaffTPSCam;
        tpsCamBtn.Clicked += OnTPSCam;
        thiefCamBtn.Clicked += OnThiefTPSCam;
        dayBtn.Clicked += SetDay;
        nightBtn.Clicked += SetNight;
        sunnyBtn.Clicked += SetSunny;
        rainBtn.Clicked += SetRain;
    }

    protected override void OnUpdate()
    {
        Zoom();
        Drag();
        if (tpsCamObj.ActiveSelf && toFollow is { IsAlive: true })
        {
            if (following)
                tpsCamObj.Rotation = toFollow.Node.Rotation;
            tpsCamObj.Position = toFollow.Node.Position;
        }
        if (rotating)
            toRotate?.Euler += (rDirect == AboutX ? Vector3.UnitX : Vector3.UnitY) * (-Time.Delta * rValue * rotateSpeed * camDelta);
    }

    void Zoom()
    {
        freeCam.Size = baseZoom + zoomSlider.Value;

        // Coming closer shows nothing in an orthographic view, so the size shrinks with the distance.
        float distance = 1 - 0.2f * zoomSlider.Value;
        tpsCam.Node.LocalPosition = (following ? tpsCamFollowPos : tpsCamDefaultPos) * distance;
        tpsCam.Size = tpsBaseZoom * distance;
    }

    /// <summary>Like a joystick: the camera glides for as long as the pointer is held away from where it was pressed.</summary>
    void Drag()
    {
        draging &= Input.Held;
        if (!Input.Held || Input.IsPointerOverUi)
            return;

        if (Input.Pressed)
        {
            (draging, mouseLastPos) = (true, Input.Pointer);
        }
        else if (draging)
        {
            var pull = Input.Pointer - mouseLastPos;
            freeCamPosRef.Position -= camMoveSpeed * Time.Delta * (pull.Y * freeCamPosRef.Up + pull.X * freeCamPosRef.Right);
        }
    }

    void ShowControls(bool shown)
    {
        zoomSlider.SetActive(shown);
        rotateObj.SetActive(shown);
    }
}
