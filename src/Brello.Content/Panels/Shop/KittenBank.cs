/*
 * Assembles the cat from separate sprites and moves them by code. Both clips of the Animator work
 * out a few numbers from their time and hand them to Pose, which sets every moving part, so
 * neither clip leaves traces of the other.
 */
namespace Brello.Content.Panels.Shop;

/// <summary>The gem piggy bank, a porcelain cat. It rests in "idle"; in "ping ping" it swallows a gem.</summary>
public static class KittenBank
{
    const float PingTime = 0.7f, Swallowed = 0.22f;

    public static Animator Rig(IHasNode parent, float size)
    {
        var root = parent.Box("Kitten Bank", size, size);
        // Added before the figure, so the gem falls behind it.
        var gem = root.Icon("gem", size * 0.26f).Hidden();
        var figure = root.Box("Figure", size, size).Dock(Pin.Bottom);
        var tail = figure.Icon("bank-tail", size * 0.42f).Rect;
        tail.Pivot = new Vector2(0.3f, 0.2f);
        tail.At(size * 0.33f, -size * 0.3f);
        figure.Icon("bank-body", size);
        var eyes = figure.Icon("bank-eyes", size);
        Sprite open = Sprites.Get("bank-eyes"), happy = Sprites.Get("bank-eyes-happy");

        return root.Add(new Animator()
            .Loop("idle", t => Pose(t, 0.015f * MathF.Sin(t * 2.4f), t % 3.4f > 3.2f, dropped: 1))
            .Once("ping ping", PingTime, t =>
            {
                // Stays 0 while the gem falls, then counts through the wobble, which fades to 0 at
                // the clip's end: at t = 0.46 it is 0.24 of 0.48, so half the strength remains.
                float since = MathF.Max(0, t - Swallowed);
                Pose(t * 5, 0.2f * MathF.Sin(since * 22) * (1 - since / (PingTime - Swallowed)), since > 0, t / Swallowed);
            }));

        void Pose(float wag, float squash, bool pleased, float dropped)
        {
            figure.LocalScale = new Vector3(1 + squash, 1 - squash, 1);
            tail.Tilted(-8 + 12 * MathF.Sin(wag * 3));
            eyes.Sprite = pleased ? happy : open;
            gem.SetActive(dropped < 1);
            gem.Rect.AnchoredPosition = new Vector2(0, size * float.Lerp(0.7f, 0.2f, Ease.InQuad.At(dropped)));
        }
    }
}
