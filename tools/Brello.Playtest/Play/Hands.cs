using System.Text.RegularExpressions;

namespace Brello.Playtest.Play;

/// <summary>The pointer at a person's pace. It scrolls and pans towards what it cannot reach yet, and remembers its last moves.</summary>
public sealed partial class Hands(GameDriver game)
{
    const float Reaction = 0.35f;

    /// <summary>How long a mouse button stays down in a click.</summary>
    const float Click = 0.15f;
    const float LongestDrag = 500;

    public ActionTrail Trail { get; } = new(game);

    [GeneratedRegex("close|exit|cancel", RegexOptions.IgnoreCase)]
    private static partial Regex WayOut { get; }

    /// <summary>Taps the target, or else moves the view towards it. True if it was tapped.</summary>
    public bool Tap(IHasNode target)
    {
        var point = Driver.PointOn(target);
        Trail.Note($"{(point == null ? "look for" : "tap")} {target.Node.Path}");
        if (point != null)
            Press(point.Value);
        else if (target.Node.IsActive)
            MoveTowards(target);
        game.Run(Reaction);
        return point != null;
    }

    // Held as a mouse holds it, so that what a press opens is on the screen by the release.
    void Press(Vector2 point)
    {
        game.Press(point);
        game.Run(Click);
        game.Release();
    }

    /// <summary>Holds a button down while a condition lasts and the button stays in reach.</summary>
    public void Hold(IHasNode button, Func<bool> condition)
    {
        Trail.Note($"hold {button.Node.Path}");
        if (Driver.PointOn(button) is { } point)
        {
            game.Press(point);
            game.RunUntil(() => !condition() || Driver.PointOn(button) == null || TutorialManager.Instance.IsTeaching);
            game.Release();
        }
        game.Run(Reaction);
    }

    /// <summary>Closes a panel by whichever of its buttons looks like the way out.</summary>
    public void Leave(UIPanel panel)
    {
        var buttons = panel.Node.FindAll<Button>().Where(button => button.Interactable && Driver.PointOn(button) != null);
        if (buttons.OrderBy(button => WayOut.IsMatch(button.Node.Name)).LastOrDefault() is { } exit)
            Tap(exit);
        else
            game.Run(Reaction);
    }

    void MoveTowards(IHasNode target)
    {
        if (target.Node.GetInParents<ScrollView>() is { } list)
        {
            var middle = Driver.Middle(list);
            game.Wheel(middle, MathF.Sign(Driver.Middle(target).Y - middle.Y));
        }
        else if (target.Node is not RectNode)
        {
            var way = Vector2.Clamp(Screen.Center - Driver.Middle(target), new Vector2(-LongestDrag), new Vector2(LongestDrag));
            game.Drag(Screen.Center - way / 2, Screen.Center + way / 2);
        }
    }
}
