/*
 * Moves the float between the rod's tip and a point on the lake, and redraws the line between tip
 * and float. Both flights end at the goal that is set when they start, so SetPointGo or
 * SetPointDefault has to come before GoOutBuoy or GoInBuoy. During a fight the fish drives the
 * position through Follow instead.
 */
namespace Brello.Game.CatHouse.Fishing;

/// <summary>The float, and the line that joins it to the rod.</summary>
public sealed class BuoyController : Component
{
    const float TimeFlight = 0.25f;

    public required Particles buoyEffect;

    /// <summary>The rod's tip.</summary>
    public required Node pointBuoyDefault;

    public required Animator anim;
    public required LineRenderer lineRod;

    Node? pointBuoyGo;

    Vector3 Goal => (pointBuoyGo ?? pointBuoyDefault).Position;

    public void SetPointGo(Node point) => pointBuoyGo = point;

    public void SetPointDefault() => pointBuoyGo = pointBuoyDefault;

    /// <summary>Moves over a point, staying on the surface.</summary>
    public void Follow(Vector3 position, bool playAnim)
    {
        Node.Position = position with { Y = Node.Position.Y };
        if (playAnim)
            PlayParticle();
        else
            buoyEffect.SetActive(false);
    }

    public void PlayParticle()
    {
        buoyEffect.SetActive(true);
        if (!buoyEffect.IsPlaying)
            buoyEffect.Play();
    }

    public void GoOutBuoy()
    {
        Node.Position = pointBuoyDefault.Position;
        SoundManager.instance.PlaySoundEffect(SoundID.MiniFishingDropingWater);
        // The splash starts on landing, 0.25 s after the cast, and is switched off another 0.25 s
        // later.
        Fly().Then(() =>
        {
            PlayParticle();
            After(TimeFlight, () => buoyEffect.SetActive(false));
        });
    }

    public void GoInBuoy()
    {
        buoyEffect.SetActive(false);
        // The node goes off only after landing, so whoever casts next has to switch it on again.
        Fly().Then(() => Node.SetActive(false));
    }

    public void ResetPositionOfBuoy()
    {
        // A flight still running would carry the float away from the tip again.
        this.StopTweens();
        Node.Position = pointBuoyDefault.Position;
        buoyEffect.SetActive(false);
        Node.SetActive(false);
    }

    public void AnimActive() => anim.SetFlag("Active", true);

    public void EndActive() => anim.SetFlag("Active", false);

    protected override void OnPresent()
    {
        lineRod.Points.Clear();
        lineRod.Points.Add(pointBuoyDefault.Position);
        lineRod.Points.Add(Node.Position);
    }

    Tween Fly()
    {
        // Ends the flight before, so that two never pull the float to different goals.
        this.StopTweens();
        return this.MoveTo(Goal, TimeFlight);
    }
}
