namespace Brello.Engine.Animation;

/// <summary>Lets rules choose the look of a rig by name, without knowing what the looks are made of.</summary>
public sealed class Skin(Action<string> apply) : Component
{
    public string Look { get; private set; } = "";

    public void Wear(string look)
    {
        Look = look;
        apply(look);
    }
}
