namespace Brello.Game.Bar.Customers;

// What a customer's personality does: its answer to a tap, and the material that it may leave.
public sealed partial class Customer : ITapHandler
{
    const int FirstLevelWithTemper = 3;
    const float GiftSeconds = 1.3f;

    static readonly Vector3 FacingThePlayer = new(0, -130, 0);

    public readonly CustommerPersonality personality = new();

    /// <summary>The model, which turns to the player while the customer keeps its own heading.</summary>
    public required Node transformRotate;

    public required Node angryEffect;
    public required Node objEffectReturn;

    /// <summary>
    /// A label over the head, placed clear of the faces like the bubbles, where a dropped material pops up before it flies
    /// to the craft button.
    /// </summary>
    public required Image giftIcon;
    public required Node giftLabel;

    /// <summary>From the customer to where a dropped material pops up and starts its flight, before the label placing moves it
    /// clear of the faces.</summary>
    public required Vector3 offset;

    bool onChangeFace;
    float lastSpeed;
    int currentLevel;

    public void ChangePerSonality()
    {
        onChangeFace = false;
        objEffectReturn.SetActive(false);
        giftLabel.SetActive(false);
        personality.ChangePersonality(Rng.Game.Pick(Enum.GetValues<PersonalityType>()));
    }

    public void OnTap()
    {
        if (Input.IsPointerOverUi || onChangeFace || currentLevel < FirstLevelWithTemper)
            return;

        onChangeFace = true;
        if (IsEating)
            return;

        (lastSpeed, agent.Speed) = (agent.Speed, 0);
        transformRotate.Euler = FacingThePlayer;
        personality.Ontouch(OnHappy, OnAngry);
    }

    public void OnHappy() => Emote(EmotionCharactor.Happy, SoundID.CatHappy);

    public void OnAngry()
    {
        angryEffect.SetActive(true);
        personality.isReturn = true;
        Emote(EmotionCharactor.Angry, SoundID.CatAngry);
    }

    public void ChangeBackToDefaultFace()
    {
        transformRotate.LocalRotation = Quaternion.Identity;
        faceManager?.PlayFace(EmotionCharactor.CatFace0);
        onChangeFace = false;
        m_Animator?.Play("IdleC");
        angryEffect.SetActive(false);
        agent.Speed = lastSpeed;
        if (lastSpeed == 0)
            UpdateSpeed();
    }

    void Emote(EmotionCharactor emotion, SoundID sound)
    {
        SoundManager.instance.PlaySoundEffect(sound);
        int variant = ProfileManager.Config.personalityAnimData.GetBodyAnim(emotion);
        faceManager?.ChangeFace(emotion);
        if (variant < 0 || m_Animator == null)
            ChangeBackToDefaultFace();
        else
            m_Animator.Play($"{emotion}{variant}");
    }

    void TryDropMaterial()
    {
        var player = ProfileManager.Player;
        if (player.globalResourceSave.reachedLevel < FirstLevelWithTemper || !personality.isCanGetmaterial || personality.isReturn
            || player.outfitMaterialManager.IsOutOfTimeCreateToday() || !personality.FeelsGenerous())
        {
            return;
        }

        personality.isReturn = true;
        var grade = personality.Getmaterial();
        MaterialDrop.Give(grade);
        giftIcon.Sprite = MaterialDrop.IconOf(grade);
        giftLabel.Parent!.LocalPosition = offset;
        giftLabel.SetActive(true);
        Run(Sparkle());
        // It stands as long as a flying label stands where it pops, then flies from wherever the label placing put it;
        // with the labels switched off there is nothing to fly.
        After(GiftSeconds, () =>
        {
            var (shown, at) = (giftIcon.Node.IsActive, giftIcon.Rect.ScreenRect);
            giftLabel.SetActive(false);
            if (shown)
                MaterialDrop.Fly(grade, at.Center.WithZ(), at.Width);
        });
    }

    // The sparkle goes off round the gift once the label placing has put it clear of the faces, which it does as the
    // picture is drawn; a burst from the customer's own height would veil its face.
    IEnumerator<Wait> Sparkle()
    {
        yield return Wait.Frame;
        objEffectReturn.Position = giftLabel.Parent!.Position;
        objEffectReturn.SetActive(true);
    }
}
