namespace Brello.Game.Bar.Characters;

/// <summary>The lucky cat that beckons money into a boosted bar.</summary>
public sealed class CatMoney : Charater
{
    public required Particles moneyParticle;

    protected override void OnEnable()
    {
        m_Animator?.Play("IdleA");
        moneyParticle.SetActive(false);
        faceManager?.ChangeFace(EmotionCharactor.Happy);
    }
}
