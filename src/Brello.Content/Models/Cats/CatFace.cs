/*
 * Draws a cat's expression as a mesh of its own, from one kind of eyes and one kind of mouth.
 * Emotions turns an emotion, a variant and a time into such a pair, and Of builds the mesh for the
 * pair and a coat. Eye and Mouth draw on the same shell that CatBody wraps in fur, so the face
 * fits the head with no placing of its own. Their spots use layers from 3 up, above the muzzle.
 */
using static Brello.Content.Models.MeshBuilder;

namespace Brello.Content.Models.Cats;

/// <summary>
/// Wink is not a shape of its own: Of splits it into an open eye and a smiling one before Eye sees
/// it.
/// </summary>
public enum CatEyes { Open, Shut, Smiling, Cross, Teary, Sparkling, Wide, Squeezed, Wink }

public enum CatMouth { Smile, Open, Frown, Round }

/// <summary>Eyes and mouth, as one mesh that lies on the head and is swapped to change the expression.</summary>
public static class CatFace
{
    /// <summary>
    /// The middle of an eye in degrees on the head's shell. The shapes in Eye are offsets from it,
    /// so the whole eye moves with these two.
    /// </summary>
    const double EyeYaw = 26;
    const double EyePitch = 3;

    static readonly Shell Head = CatShape.Head;

    /// <summary>Faces by emotion. The bare name and each name with a variant number are states of the face's animator.</summary>
    public static readonly Dictionary<string, Func<float, (CatEyes, CatMouth)>[]> Emotions = new()
    {
        ["Angry"] = [_ => (CatEyes.Cross, CatMouth.Frown), t => (CatEyes.Cross, Chatter(t, CatMouth.Frown))],
        ["Cute"] = [_ => (CatEyes.Wink, CatMouth.Smile), _ => (CatEyes.Sparkling, CatMouth.Smile)],
        ["Happy"] = [_ => (CatEyes.Smiling, CatMouth.Open), t => (CatEyes.Smiling, Chatter(t, CatMouth.Smile))],
        ["Sad"] = [_ => (CatEyes.Teary, CatMouth.Frown), _ => (CatEyes.Squeezed, CatMouth.Round)],
        ["Excited"] = [_ => (CatEyes.Sparkling, CatMouth.Open), _ => (CatEyes.Squeezed, CatMouth.Open)],
        ["Talk"] = [t => (CatEyes.Open, Chatter(t, CatMouth.Smile)), t => (CatEyes.Wink, Chatter(t, CatMouth.Smile))],
        ["Alert"] = [_ => (CatEyes.Wide, CatMouth.Round)],
        ["Sleep"] = [t => (CatEyes.Shut, t % 3 < 1.5f ? CatMouth.Round : CatMouth.Smile)],
    };

    public static Mesh Of(CatLook look, CatEyes eyes, CatMouth mouth) => Meshes.Shared($"cat/{look.Name}/face/{eyes}/{mouth}", b =>
    {
        foreach (int side in Sides)
            Eye(b, look, side, eyes != CatEyes.Wink ? eyes : side < 0 ? CatEyes.Open : CatEyes.Smiling);
        // The "or" joins just the two patterns, so cream needs a dark face and one of them. The
        // other patterns get ink, even where their eyes are lined in cream.
        Mouth(b, mouth, look.HasDarkFace && look.Pattern is CatPattern.Plain or CatPattern.Crescent ? Palette.Cream : Palette.Ink);
    });

    /// <summary>
    /// Opens for the first half of every 0.36 of time: 0.40 leaves 0.04, open; 0.60 leaves 0.24,
    /// shut.
    /// </summary>
    static CatMouth Chatter(float t, CatMouth shut) => t % 0.36f < 0.18f ? CatMouth.Open : shut;

    static void Eye(MeshBuilder b, CatLook look, int side, CatEyes eyes)
    {
        var line = look.HasDarkFace ? Palette.Cream : Palette.Ink;
        // These four are complete in themselves and return. Open, Cross, Teary and Sparkling go on
        // to the eye with an iris below.
        switch (eyes)
        {
            case CatEyes.Shut:
                Line(line, (-10, 0), (-5, -4.5), (0, -5.5), (5, -4.5), (10, 0));
                return;
            case CatEyes.Smiling:
                Line(line, (-10, -4), (-6, 3), (0, 6), (6, 3), (10, -4));
                return;
            case CatEyes.Squeezed:
                Line(line, (9, 8), (-8, 0));
                Line(line, (9, -7), (-8, 0));
                return;
            case CatEyes.Wide:
                Spot(0, 0, 12.5, 16.5, Palette.Ink, 3);
                Spot(0, 0, 10.8, 14.6, Palette.White, 4);
                Spot(-1, 0, 4.5, 6.5, Palette.Ink, 5);
                return;
        }

        double height = eyes == CatEyes.Cross ? 11.5 : 15.5;
        var iris = look.Pattern == CatPattern.Van && side > 0 ? look.Accent ?? look.Eyes : look.Eyes;
        // On dark fur the iris fills the whole eye, so that it stands out. On light fur this disc
        // is an ink rim, and a smaller iris goes low inside it: for a height of 15.5, 4.65 down
        // and 9 tall.
        Spot(0, 0, 11.5, height, look.HasDarkFace ? iris : Palette.Ink, 3);
        if (!look.HasDarkFace)
            Spot(0, -height * 0.3, 8.6, height * 0.58, iris, 4);
        Spot(-0.5, 1, 8.6, height * 0.7, Palette.Ink, 5);
        // Calls b.Spot directly, since the local Spot would mirror the offset: +3.4 must give yaw
        // 29.4 on one side and -22.6 on the other.
        using (b.Glowing(0.8))
        {
            // The highlights lie the same way in both eyes, as they would under one light.
            b.Spot(Head, side * EyeYaw + 3.4, EyePitch + height * 0.38, 4.3, 5, Color.White, 6);
            b.Spot(Head, side * EyeYaw - 4, EyePitch - height * 0.36, eyes == CatEyes.Sparkling ? 3.6 : 2,
                eyes == CatEyes.Sparkling ? 4 : 2.3, Color.White, 6);
        }

        // The brow is low by the nose and high outside, which looks angry; the teary one below
        // slopes the other way.
        if (eyes == CatEyes.Cross)
            Line(line, (-12, 7), (0, 12.5), (12, 17));
        if (eyes == CatEyes.Teary)
        {
            Line(line, (-9, 24), (8, 19));
            Spot(5, -15, 6, 5, 0x9BDCFF, 7);
        }

        // Outward means away from the nose: 10 is yaw 36 on one side and -36 on the other.
        void Spot(double outward, double up, double width, double tall, Color color, int layer) =>
            b.Spot(Head, side * (EyeYaw + outward), EyePitch + up, width, tall, color, layer);

        void Line(Color color, params (double Outward, double Up)[] points) =>
            b.Stroke(Head, color, .021, Array.ConvertAll(points, point => (side * (EyeYaw + point.Outward), EyePitch + point.Up)));
    }

    static void Mouth(MeshBuilder b, CatMouth mouth, Color line)
    {
        // Smile has no case and Open breaks out of its own, so both get the lip line below. Frown
        // and Round return without it.
        switch (mouth)
        {
            case CatMouth.Frown:
                b.Stroke(Head, line, .014, (-8, -26), (-4, -21.5), (0, -20), (4, -21.5), (8, -26));
                return;
            case CatMouth.Round:
                b.Spot(Head, 0, -25, 4.5, 6, 0x9C3B4A, 3);
                return;
            case CatMouth.Open:
                b.Spot(Head, 0, -26, 7.5, 9.5, 0x9C3B4A, 3);
                b.Spot(Head, 0, -30, 5.2, 4.8, 0xFF8E9E, 4);
                break;
        }
        // Both halves start at yaw 0, pitch -14, just under the nose, and so meet in one line.
        foreach (int side in Sides)
            b.Stroke(Head, line, .013, (0, -14), (side * 2, -19.5), (side * 5.5, -21.5), (side * 9, -20), (side * 11, -16.5));
    }
}
