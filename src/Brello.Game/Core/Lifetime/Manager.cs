namespace Brello.Game.Core.Lifetime;

/// <summary>Makes its node outlive every scene load.</summary>
public class Manager : Component
{
    protected override void OnCreate()
    {
        // A widget lasts with its canvas, and would not be drawn outside it.
        if (Node is not RectNode)
            Stage.Current.Scenes.Keep(Node);
    }
}
