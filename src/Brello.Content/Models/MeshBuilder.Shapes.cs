namespace Brello.Content.Models;

public sealed partial class MeshBuilder
{
    /// <summary>A box around its centre with rounded edges. A bevel of 0 makes a cheap, sharp one.</summary>
    public void Box(Vec center, Vec size, Color color, double bevel = 0.06)
    {
        var half = size.V / 2;
        float round = MathF.Min((float)bevel, 0.9f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));

        // Each corner has three vertices, one on each face that meets there; the bevels join them up.
        int first = vertices.Count;
        for (int corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            for (int axis = 0; axis < 3; axis++)
            {
                var normal = Vector3.Zero;
                normal[axis] = sign[axis];
                Corner(center.V + sign * (half - new Vector3(round)) + normal * round, normal, color);
            }
            Triangle(Of(corner, 0), Of(corner, 1), Of(corner, 2));
        }
        for (int axis = 0; axis < 3; axis++)
        {
            int second = (axis + 1) % 3, third = (axis + 2) % 3, a = 1 << axis, b = 1 << second, c = 1 << third;
            foreach (int side in (ReadOnlySpan<int>)[0, a])
                Quad(Of(side, axis), Of(side | b, axis), Of(side | b | c, axis), Of(side | c, axis));
            foreach (int edge in (ReadOnlySpan<int>)[0, b, c, b | c])
                Quad(Of(edge, second), Of(edge | a, second), Of(edge | a, third), Of(edge, third));
        }

        int Of(int corner, int axis) => first + corner * 3 + axis;
    }

    /// <summary>A <see cref="Box"/> that stands on a point.</summary>
    public void Block(Vec foot, Vec size, Color color, double bevel = 0.06) => Box(foot.V + Vector3.UnitY * (size.V.Y / 2), size, color, bevel);

    /// <summary>A level rectangle, seen from above.</summary>
    public void Tile(Vec center, double width, double depth, Color color)
    {
        Vector3 x = Vector3.UnitX * (float)width / 2, z = Vector3.UnitZ * (float)depth / 2;
        Polygon(Vector3.UnitY, color, center.V - x - z, center.V + x - z, center.V + x + z, center.V - x + z);
    }

    /// <summary>A level circle, seen from above.</summary>
    public void Disc(Vec center, double radius, Color color, int sides = 14)
    {
        sides = Math.Max(sides, Detailed(sides));
        Polygon(Vector3.UnitY, color, [.. Enumerable.Range(0, sides).Select(i => (Vec)(center.V + Vec.Around(360.0 * i / sides, radius)))]);
    }

    /// <summary>A sphere or, with three radii, an egg. Small ones get fewer sides by themselves.</summary>
    public void Ball(Vec center, Vec radii, Color color, int sides = 0)
    {
        float radius = MathF.Max(radii.V.X, MathF.Max(radii.V.Y, radii.V.Z));
        sides = Shown(Detailed(sides > 0 ? sides : SidesFor(radius)), radius, least: 4);
        // From pole to pole is half way round: one too low for more is as good with a ring of corners round its middle alone.
        int rows = Shown(Math.Max(3, sides * 3 / 5), radii.V.Y / 2, least: 2);
        Sheet(sides, rows, color, (column, row) =>
        {
            var direction = Shell.Direction(360.0 * column / sides, 180.0 * row / rows - 90);
            return (center.V + direction * radii.V, direction / radii.V);
        });
    }

    /// <summary>An upright cylinder that stands on a point, or a cone when <paramref name="topRadius"/> differs.</summary>
    public void Cylinder(Vec foot, double radius, double height, Color color, double? topRadius = null, int sides = 0)
    {
        double top = topRadius ?? radius, round = Math.Min(0.04, Math.Min(height, top) / 3);
        if (top < 0.2)
            Lathe(foot, color, sides, (0, 0), (radius, 0), (top, height), (0, height));
        else
            Lathe(foot, color, sides, (0, 0), (radius, 0), (top, height - round), (top - round, height), (0, height));
    }

    /// <summary>
    /// Turns a profile of (radius, height) about the upright axis. Go up the outside, and then down the inside of a hollow shape.
    /// Gentle bends are smoothed and sharp ones kept; 0 sides picks a number to suit the size.
    /// </summary>
    public void Lathe(Vec foot, Color color, int sides, params (double Radius, double Y)[] profile)
    {
        float widest = (float)profile.Max(point => point.Radius);
        sides = Shown(Detailed(sides > 0 ? sides : SidesFor(widest)), widest, least: 5);
        var points = Array.ConvertAll(profile, point => new Vector2((float)point.Radius, (float)point.Y));
        var rings = new List<(Vector2 Point, Vector2 Normal)>();
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 before = Outward(Math.Max(i - 1, 0)), after = Outward(Math.Min(i, points.Length - 2));
            if (Vector2.Dot(before, after) > 0.5f)
                rings.Add((points[i], Vector2.Normalize(before + after)));
            else
                rings.AddRange((points[i], before), (points[i], after));
        }
        Sheet(sides, rings.Count - 1, color, (column, row) =>
        {
            double angle = 360.0 * (column + 0.5) / sides;
            var (point, normal) = rings[row];
            return (foot.V + Vec.Around(angle, point.X, point.Y), Vec.Around(angle, normal.X, normal.Y));
        });

        Vector2 Outward(int segment) =>
            Vector2.Normalize(new Vector2(points[segment + 1].Y - points[segment].Y, points[segment].X - points[segment + 1].X));
    }

    /// <summary>A level ring, like a doughnut.</summary>
    public void Ring(Vec center, double radius, double thickness, Color color, int sides = 0)
    {
        sides = sides > 0 ? sides : SidesFor((float)radius) + 2;
        sides = Math.Max(sides, Detailed(sides));
        int rows = Detail < 1 ? 3 : Detailed(6);
        Sheet(sides, rows, color, (column, row) =>
        {
            var normal = Shell.Direction(360.0 * column / sides, 360.0 * row / rows);
            return (center.V + Vec.Around(360.0 * column / sides, radius) + normal * (float)thickness, normal);
        });
    }

    /// <summary>A straight stick with rounded ends.</summary>
    public void Rod(Vec from, Vec to, double radius, Color color) => Tube(color, radius, radius, from, to);

    /// <summary>A bent stick through points, with rounded ends, that tapers from one radius to the other.</summary>
    public void Tube(Color color, double startRadius, double endRadius, params Vec[] points)
    {
        double thickest = Math.Max(startRadius, endRadius);
        int sides = Math.Max(3, (int)((thickest < 0.035 ? 4 : thickest < 0.09 ? 6 : 9) * Detail)), last = points.Length - 1;
        ReadOnlySpan<float> cap = sides < 4 ? [] : sides < 8 ? [90] : sides < 13 ? [45, 90] : [30, 60, 90];
        var rings = new List<(Vector3 Center, Vector3 Along, Vector3 Side, float Radius, float Tilt)>();
        var side = Vector3.Normalize(new Vector3(0.81f, 0.13f, 0.57f));
        for (int i = 0; i <= last; i++)
        {
            var along = Vector3.Normalize(points[Math.Min(i + 1, last)].V - points[Math.Max(i - 1, 0)].V);
            side = Vector3.Normalize(side - along * Vector3.Dot(side, along));
            rings.Add((points[i], along, side, (float)double.Lerp(startRadius, endRadius, (double)i / last), 0));
        }
        foreach (float tilt in cap)
        {
            rings.Insert(0, rings[0] with { Tilt = -tilt });
            rings.Add(rings[^1] with { Tilt = tilt });
        }
        Sheet(sides, rings.Count - 1, color, (column, row) =>
        {
            var ring = rings[row];
            var local = Shell.Direction(360.0 * column / sides, ring.Tilt);
            var normal = ring.Side * local.X + ring.Along * local.Y + Vector3.Cross(ring.Side, ring.Along) * local.Z;
            return (ring.Center + normal * ring.Radius, normal);
        });
    }

    /// <summary>A flat shape of (x, y) points, given thickness along z. Every point must be in sight of the shape's middle.</summary>
    public void Prism(Vec center, double thickness, Color color, params (double X, double Y)[] outline)
    {
        var points = Array.ConvertAll(outline, point => center.V + new Vector3((float)point.X, (float)point.Y, 0));
        var middle = points.Aggregate(Vector3.Add) / points.Length;
        var half = Vector3.UnitZ * (float)thickness / 2;
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 a = points[i], b = points[(i + 1) % points.Length], outward = Vector3.Cross(b - a, Vector3.UnitZ);
            Polygon(Vector3.Dot(outward, a - middle) < 0 ? -outward : outward, color, a - half, b - half, b + half, a + half);
            Polygon(half, color, middle + half, a + half, b + half);
            Polygon(-half, color, middle - half, a - half, b - half);
        }
    }

    /// <summary>
    /// A shell, or the part of it between two pitches and two yaws, raised off it by <paramref name="lift"/>.
    /// Sleeves and hoods are made so.
    /// </summary>
    public void Wrap(Shell shell, Color color, double lift = 0, (double From, double To)? pitch = null,
        (double From, double To)? yaw = null, double step = 20)
    {
        var (low, high) = pitch ?? (-90, 90);
        var (left, right) = yaw ?? (-180, 180);

        // A coarser surface sags, which only the innermost one can afford.
        if (Detail > 1 || lift == 0)
            step /= Detail;
        int columns = (int)Math.Ceiling((right - left) / step), rows = (int)Math.Ceiling((high - low) / step * 1.25);
        Sheet(columns, rows, color, (column, row) =>
            shell.At(Shell.Direction(left + (right - left) * column / columns, low + (high - low) * row / rows), lift));
    }

    /// <summary>An oval painted on a shell, centred at a yaw and pitch, with radii in degrees. Higher layers cover lower ones.</summary>
    public void Spot(Shell shell, double yaw, double pitch, double width, double height, Color color, int layer = 0, double tilt = 0)
    {
        // Markings are what a face and a coat are read by, so a coarse form keeps them at least octagons, unless they are too small
        // for their sides to be told apart.
        double size = Math.Max(width, height), lift = Shell.LiftOf(layer);
        var turn = Maths.Euler((float)-pitch, (float)yaw, (float)tilt);
        var middle = At(0, 0);
        float reach = MathF.Max(Vector3.Distance(At(0, 1).Point, middle.Point), Vector3.Distance(At(90, 1).Point, middle.Point));
        int sides = Shown(Math.Max(8, Detailed(size < 6 ? 8 : size < 25 ? 14 : 20)), reach, least: 4);
        int rings = (int)Math.Ceiling(size * Detail / 15);
        if (rings == 1)
        {
            // A small spot is as good flat, without the corner in its middle, where the shell bends too little under it to sink
            // it into the paint below.
            var edge = new (Vector3 Point, Vector3 Normal)[sides];
            for (int column = 0; column < sides; column++)
                edge[column] = At(360.0 * column / sides, 1);
            var mean = edge.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Point) / sides;
            if (Vector3.Dot(middle.Point - mean, middle.Normal) < MostSag)
            {
                int first = vertices.Count;
                foreach (var (point, normal) in edge)
                    Corner(point, normal, color);
                for (int i = 2; i < sides; i++)
                    Triangle(first, first + i - 1, first + i);
                return;
            }
        }
        Sheet(sides, rings, color, (column, ring) => At(360.0 * column / sides, (double)ring / rings));

        (Vector3 Point, Vector3 Normal) At(double angle, double outward)
        {
            var rim = Vec.Around(angle, outward);
            return shell.At(Vector3.Transform(Shell.Direction(rim.X * width, rim.Z * height), turn), lift);
        }
    }

    /// <summary>A line painted on a shell through (yaw, pitch) points.</summary>
    public void Stroke(Shell shell, Color color, double radius, params (double Yaw, double Pitch)[] points)
    {
        if (ShownAtMost == null)
        {
            Tube(color, radius, radius, Array.ConvertAll(points, point => (Vec)shell.At(Shell.Direction(point.Yaw, point.Pitch), Shell.LiftOf(4)).Point));
            return;
        }

        // Where it is shown a pixel or two wide, the line is as good flat, a strip as wide as the tube that lies at the height of
        // the tube's top, in a third of the triangles.
        var on = Array.ConvertAll(points, point => shell.At(Shell.Direction(point.Yaw, point.Pitch), Shell.LiftOf(4) + radius));
        int last = on.Length - 1;
        Sheet(1, last, color, (column, row) =>
        {
            var (point, normal) = on[row];
            var along = Vector3.Normalize(on[Math.Min(row + 1, last)].Point - on[Math.Max(row - 1, 0)].Point);
            // The tube's round ends reach out by its radius, narrowing; a square end does as much by half of it.
            float end = row == 0 ? -0.5f : row == last ? 0.5f : 0;
            var side = Vector3.Normalize(Vector3.Cross(normal, along)) * (column * 2 - 1);
            return (point + (side + along * end) * (float)radius, normal);
        });
    }

    // Five sides or fewer are meant to be seen.
    int Detailed(int sides) => sides > 5 ? Math.Max(5, (int)(sides * Detail)) : sides;

    // Where the form is shown small, a side shorter than this many pixels would only add slivers that cover next to nothing.
    const double SidePixels = 3;

    // Half the height between layers of paint: a flat spot may sag no further from the shell under its middle.
    const float MostSag = 0.0025f;

    /// <summary>Fewer sides, though no fewer than <paramref name="least"/>, for a round shape that the form shows too small for them.</summary>
    int Shown(int sides, float radius, int least)
    {
        if (ShownAtMost is not { } pixelsPerUnit || sides <= least)
            return sides;
        var m = pen.Matrix;
        float scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(),
            new Vector3(m.M31, m.M32, m.M33).Length()));
        return Math.Clamp((int)(2 * Math.PI * radius * scale * pixelsPerUnit / SidePixels), least, sides);
    }

    static int SidesFor(float radius) => radius switch { < 0.07f => 6, < 0.2f => 8, < 0.45f => 12, < 1.2f => 14, _ => 18 };
}
