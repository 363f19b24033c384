namespace Brello.Content.Widgets;

/// <summary>Greys a button's face while it cannot be pressed, and darkens it while it is held.</summary>
public sealed class ButtonLook(Image face, Sprite disabled) : Component
{
    Sprite? normal = face.Sprite;

    protected override void OnPresent()
    {
        // Behaviour may have given the face another sprite since the last picture.
        if (face.Sprite != disabled)
            normal = face.Sprite;

        var button = Node.Require<Button>();
        face.Sprite = button.Interactable ? normal : disabled;
        face.Color = button.IsPressed ? 0xE6E0DC : Color.White;
    }
}
