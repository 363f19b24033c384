namespace Brello.Game.Bar.Visitors;

/// <summary>The bar's safe, which the thief cuts open.</summary>
public sealed class StealSafe : Component
{
    const float TimeOpen = 5;

    public required Animator anim;

    /// <summary>Where the thief stands to steal.</summary>
    public required Node pointStand;

    public required Particles coinVFX, moneyVFX;

    /// <summary>What labels in the world keep off.</summary>
    public required BodyKeepOut keepOut;

    /// <summary>From the thief's coming to the safe until it has gone, labels keep off the safe, so that the player sees what is at stake.</summary>
    public bool AtStake
    {
        get => keepOut.Firm;
        set => keepOut.Firm = value;
    }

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
