namespace Brello.Playtest.Shots;

/// <summary>How tall the cats whose faces are in view stand on the screen, as shares of its height, measured from their meshes.</summary>
public static class CatSizes
{
    /// <summary>The least share of the screen's height at which a cat's face still reads.</summary>
    public const float LeastShare = 1 / 16f;

    /// <summary>The share of each cat in view, from the soles of its feet to the tips of its ears; a hat does not count.</summary>
    public static List<float> InView()
    {
        if (Camera.Main is not { } camera)
            return [];

        var screen = new Rect(Vector2.Zero, Screen.Size);
        return [.. Stage.Current.All<ClearZone>()
            .Where(zone => zone.Node.Name == "Face zone" && zone.Node.IsActive && screen.Contains(camera.WorldToScreen(zone.Center).XY()))
            .Select(zone => zone.Node.Parent?.Parent?.Parent)
            .OfType<Node>()
            .Select(body => Height(body, camera) / Screen.Height)];
    }

    /// <summary>A problem for a picture in which the smallest cat in view is under the least share, or no cat is in view.</summary>
    public static string? Problem(string shot)
    {
        var shares = InView();
        if (shares.Count == 0)
            return $"{shot}: no cat's face is in view";

        Console.Error.WriteLine($"{shot}: {shares.Count} cats in view, the smallest 1/{1 / shares.Min():0.#} of the screen high, the tallest 1/{1 / shares.Max():0.#}");
        return shares.Min() < LeastShare ? $"{shot}: a cat is 1/{1 / shares.Min():0.#} of the screen high, under 1/{1 / LeastShare:0}" : null;
    }

    static float Height(Node body, Camera camera) => ScreenBox(body, camera, withHat: false).Height;

    /// <summary>The box on the screen about a cat's meshes, empty if none is shown.</summary>
    public static Rect ScreenBox(Node body, Camera camera, bool withHat)
    {
        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        foreach (var renderer in body.FindAll<MeshRenderer>().Where(renderer => renderer.Enabled && renderer.Mesh != null && (withHat || !UnderAHat(renderer.Node, body))))
        {
            var toWorld = renderer.Node.WorldMatrix;
            foreach (var vertex in renderer.Mesh!.Vertices)
            {
                var at = camera.WorldToScreen(Vector3.Transform(vertex.Position, toWorld)).XY();
                (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
            }
        }
        return high.Y > low.Y ? new Rect(low, high) : default;
    }

    static bool UnderAHat(Node node, Node body)
    {
        for (var at = node; at != null && at != body; at = at.Parent)
        {
            if (at.Name == "Hat")
                return true;
        }
        return false;
    }
}
