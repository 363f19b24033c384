namespace Brello.Game.Bar.Visitors;

/// <summary>The bar's safe, which the thief cuts open.</summary>
public sealed class StealSafe : Component
{
    const float TimeOpen = 5;

    public required Animator anim;

    /// <summary>Where the thief stands to steal.</summary>
    public required Node pointStand;

    public required Particles coinVFX, moneyVFX;

    public Node GetPointStand() => pointStand;

    public void StealSafeOnSteal() => anim.SetFlag("OnSteal", true);

    public void StealSafeOnStealDone() => anim.SetFlag("OnSteal", false);

    public void StealSafeOut()
    {
        anim.SetFlag("Open", true);
        SoundManager.instance.PlaySoundEffect(SoundID.OpenStealSafe);
        coinVFX.Play();
        moneyVFX.Play();
        After(TimeOpen, Reset);
    }

    public void Reset()
    {
        anim.SetFlag("Open", false);
        anim.SetFlag("OnSteal", false);
        coinVFX.Stop();
        moneyVFX.Stop();
    }

    protected override void OnStart() => Reset();
}
