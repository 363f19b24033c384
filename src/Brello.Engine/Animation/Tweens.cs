/*
 * Wraps the tween factories so that a call names a property's target value and gets back a
 * registered tween, ready to be chained with a delay, an ease or actions. The starting value is
 * read at the first step after the delay, not at the call. Starting a tween does not cancel an
 * earlier one on the same property: while both run, both write it and the later one wins.
 */
namespace Brello.Engine.Animation;

/// <summary>The everyday tweens, on a node or on any of its components.</summary>
public static class Tweens
{
    /// <summary>
    /// Aims at a fixed world point, even if the parent moves meanwhile.
    /// </summary>
    public static Tween MoveTo(this IHasNode target, Vector3 position, float duration) =>
        Tween.To(target, () => target.Node.Position, value => target.Node.Position = value, position, duration);

    /// <summary>
    /// Works in the parent's space, so the path moves along with the parent.
    /// </summary>
    public static Tween MoveLocalTo(this IHasNode target, Vector3 position, float duration) =>
        Tween.To(target, () => target.Node.LocalPosition, value => target.Node.LocalPosition = value, position, duration);

    /// <summary>Moves in an arc that rises <paramref name="height"/> above the straight line.</summary>
    public static Tween JumpTo(this IHasNode target, Vector3 position, float height, float duration) =>
        Tween.Between(target, () => target.Node.Position, value => target.Node.Position = value, position, duration,
            (from, to, t) => Vector3.Lerp(from, to, t) + Vector3.UnitY * (4 * height * t * (1 - t))).Eased(Ease.Linear);

    public static Tween ScaleTo(this IHasNode target, Vector3 scale, float duration) =>
        Tween.To(target, () => target.Node.LocalScale, value => target.Node.LocalScale = value, scale, duration);

    public static Tween ScaleTo(this IHasNode target, float scale, float duration) => target.ScaleTo(new Vector3(scale), duration);

    /// <summary>Turns the short way to world Euler angles.</summary>
    public static Tween RotateTo(this IHasNode target, Vector3 euler, float duration) =>
        Tween.Between(target, () => target.Node.Rotation, value => target.Node.Rotation = value, Maths.Euler(euler), duration, Quaternion.Slerp);

    /// <summary>
    /// Blends rotations rather than angles, so a full turn ends where it began and shows no motion.
    /// </summary>
    public static Tween RotateLocalTo(this IHasNode target, Vector3 euler, float duration) => Tween.Between(
        target, () => target.Node.LocalRotation, value => target.Node.LocalRotation = value, Maths.Euler(euler), duration, Quaternion.Slerp);

    /// <summary>Tweens the anchored position.</summary>
    public static Tween SlideTo(this RectNode rect, Vector2 position, float duration) =>
        Tween.Between(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, duration, Vector2.Lerp);

    /// <summary>Tweens the size delta.</summary>
    public static Tween ResizeTo(this RectNode rect, Vector2 sizeDelta, float duration) =>
        Tween.Between(rect, () => rect.SizeDelta, value => rect.SizeDelta = value, sizeDelta, duration, Vector2.Lerp);

    /// <summary>
    /// Changes the alpha alone; a group faded to 0 is not switched off by the tween.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(group, () => group.Alpha, value => group.Alpha = value, alpha, duration);

    /// <summary>
    /// Takes the colour afresh on each step and replaces only its alpha, so a colour set meanwhile
    /// is kept.
    /// </summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tween.To(graphic, () => graphic.Color.A, value => graphic.Color = graphic.Color with { A = value }, alpha, duration);

    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with a FadeTo running on the same
    /// graphic.
    /// </summary>
    public static Tween TintTo(this Graphic graphic, Color color, float duration) =>
        Tween.Between(graphic, () => graphic.Color, value => graphic.Color = value, color, duration, Color.Lerp);

    /// <summary>
    /// An ease that overshoots, such as OutBack, passes amounts beyond the target to the setter on
    /// the way.
    /// </summary>
    public static Tween FillTo(this Image image, float amount, float duration) =>
        Tween.To(image, () => image.FillAmount, value => image.FillAmount = value, amount, duration);

    /// <summary>Stops every tween of the node and of its components, without their completion actions.</summary>
    public static void StopTweens(this IHasNode target) => Stage.Current.Tweens.StopAll(target.Node);
}
