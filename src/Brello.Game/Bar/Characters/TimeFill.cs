/*
 * Counts game time up to a set length and shows the share as a filled image, which InitTime starts
 * and OnUpdate advances.
 */
namespace Brello.Game.Bar.Characters;

/// <summary>The radial timer over a character's head. It hides itself when it is full.</summary>
public sealed class TimeFill : Component
{
    public Image? imgFill;
    public float deltaTime;
    public float fillTime;
    public bool IsUpdate = true;

    public void Init() => Hide();

    public void InitTime(float seconds)
    {
        (fillTime, deltaTime, IsUpdate) = (seconds, 0, true);
        imgFill?.FillAmount = 0;
        Node.SetActive(true);
    }

    /// <summary>
    /// Stays true after the timer hides, since Hide keeps both numbers; a customer's meal ends by
    /// polling this.
    /// </summary>
    public bool IsFinish() => deltaTime >= fillTime;

    public void Hide()
    {
        IsUpdate = false;
        Node.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!IsUpdate)
            return;

        deltaTime += Time.Delta;
        // With fillTime 5, two seconds in give 0.4.
        imgFill?.FillAmount = deltaTime / fillTime;
        if (IsFinish())
            Hide();
    }
}
