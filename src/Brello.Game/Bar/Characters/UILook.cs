namespace Brello.Game.Bar.Characters;

/// <summary>Points its node along the camera's position vector.</summary>
public sealed class UILook : Component
{
    public bool needUpdate;

    protected override void OnEnable() => Look();

    protected override void OnUpdate()
    {
        if (needUpdate)
            Look();
    }

    void Look()
    {
        if (Camera.Main is { } camera)
            Node.LookAt(Node.Position + camera.Node.Position);
    }
}

/// <summary>Holds its node at one rotation in the world, however its parent turns.</summary>
public sealed class UILook1 : Component
{
    public Vector3 lookAngle = new(40, 45, 0);

    protected override void OnUpdate() => Node.Euler = lookAngle;
}
