/*
 * Reveals cats one at a time, taking queued wins before drawing new ones. InitData resets the
 * stage and fills the queue; GachaNow picks the next cat and clears the view, either by opening
 * the box or by sending the previous cat upwards. Both ways end in UA_WaitToGachaEnd, which runs
 * Arrive to drop the cat in, name it and bring back the fitting buttons. The preview model is
 * shared through RawImageManager, so its position and visibility outlive a showing and must be
 * reset. A running tutorial is paused from the first reveal until the queue is empty.
 */
namespace Brello.Game.Outfits.Draws;

/// <summary>New cats drop into a box: first those that were won before the screen opened, then any drawn here for gold fish.</summary>
public sealed class PanelGacha : UIPanel
{
    public const string ANIM_END = "end", ANIM_DOWN = "down", ANIM_IDLE = "idle";

    const float ShrinkTime = 0.2f, DropTime = 0.35f, FlyTime = 0.5f;

    static readonly Vector3 Aloft = new(0, 10, 0);

    public required Button btnFirstGacha, btnGacha, btnExit;
    public required Text txtPrice, txtCatName, txtGoldFish;
    public required Image rawImage;
    public required Node nameTag, blocker;
    public required Animator upperEffect, lowerEffect;
    public required GachaBox box;

    /// <summary>The marker of the tutorial step that the first button completes.</summary>
    public TutorialObject? tutorialObject;

    readonly Queue<int> toOpenSkins = [];
    /// <summary>
    /// The model's resting place, read once by Rest before this panel first moves it. Reading it
    /// again later could pick up a position in mid-flight.
    /// </summary>
    Vector3? positionStart;
    int currentSkinID;
    bool onTutorial;
    bool tutorialStopped;

    static MyRaw Preview => RawImageManager.Instance.GetMyRaw(RawType.RawGacha, 0);

    static SkinSave Cats => ProfileManager.Player.skinSave;

    Vector3 Rest => positionStart ??= Preview.model.LocalPosition;

    Button[] Buttons => [btnFirstGacha, btnGacha, btnExit];

    public void InitData(List<int>? gachaedSkins)
    {
        // The last showing may have been hidden halfway through a reveal.
        StopRoutines();
        box.Close();
        NormalMode();
        var cat = Preview.model;
        cat.StopTweens();
        cat.LocalPosition = Rest;
        cat.SetActive(false);
        rawImage.Sprite = Preview.rawSkin;

        toOpenSkins.Clear();
        gachaedSkins?.ForEach(toOpenSkins.Enqueue);
        // With cats waiting, the exit stays hidden and the first button works without gold fish,
        // so the player sees the wins before leaving.
        bool preWon = toOpenSkins.Count > 0;
        txtGoldFish.Value = $"{Checkout.Wallet.GetGachaPoint()}";
        txtPrice.Value = Checkout.Catalogue.gachaPack.GemPrice;
        Snap(nameTag, false);
        Snap(btnGacha, false);
        Snap(btnFirstGacha, true);
        Snap(btnExit, !preWon);
        btnFirstGacha.Interactable = preWon || Checkout.CanAdopt;
        btnGacha.Interactable = false;
        btnExit.Interactable = !preWon;

        // A tutorial is current long before it starts, and a cat can be adopted meanwhile.
        onTutorial = UIManager.instance.isHasTutorial && TutorialManager.Instance.GetCurrentTutorial()?.tutorialType == TutorialType.GachaCat;
    }

    public void GachaNow()
    {
        // A queued cat costs nothing here. The CanAdopt check and the draw are reached only when
        // the queue is empty.
        if (!toOpenSkins.TryDequeue(out currentSkinID))
        {
            if (!Checkout.CanAdopt)
                return;
            currentSkinID = Cats.GachaSkin();
        }

        foreach (var button in Buttons)
        {
            button.Interactable = false;
            Holder(button).ScaleTo(0, ShrinkTime);
        }
        nameTag.StopTweens();
        nameTag.ScaleTo(0, ShrinkTime);
        GachaMode();
        StopTutorial();

        // An active model means a cat from an earlier reveal is still on show. It flies off for
        // 0.5 seconds and the box stays as it is; otherwise the box opens and its own timer calls
        // UA_WaitToGachaEnd.
        if (Preview.model.ActiveSelf)
        {
            Preview.model.MoveLocalTo(Rest + Aloft, FlyTime).Eased(Ease.InQuad);
            After(FlyTime, UA_WaitToGachaEnd);
        }
        else
        {
            box.Open();
        }
        PanelShop.Refresh();
    }

    public void UA_WaitToGachaEnd() => Run(Arrive());

    /// <summary>
    /// Needs the current cat already taken off the queue. With five owned cats, the last three
    /// pre-won, the first reveal leaves two queued, so ^3 picks index 2. An empty queue gives ^1,
    /// the newest cat.
    /// </summary>
    public void ChangeSkin()
    {
        Preview.equipOutfit.EquipSkin(currentSkinID);
        txtGoldFish.Value = $"{Checkout.Wallet.GetGachaPoint()}";

        // Pre-won cats were added in the order of their reveal.
        txtCatName.Value = Cats.ownedSkins[^(toOpenSkins.Count + 1)].catName;
    }

    public void GachaMode() => ShowEffect(upperEffect, ANIM_END, blocked: true);

    public void AfterGachaMode() => ShowEffect(lowerEffect, ANIM_DOWN, blocked: true);

    public void NormalMode() => ShowEffect(upperEffect, ANIM_IDLE, blocked: false);

    public void ExitPanel() => UIManager.instance.ClosePanelGacha();

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelGacha;
        base.OnCreate();
        btnFirstGacha.Clicked += GachaNow;
        btnGacha.Clicked += GachaNow;
        btnExit.Clicked += ExitPanel;
    }

    /// <summary>
    /// Resumes a tutorial that was paused when the panel is hidden before the queue ran out. The
    /// manager is looked up with a null check, and the tutorial panel is not shown from here.
    /// </summary>
    protected override void OnDisable()
    {
        if (tutorialStopped)
            Instances.Get<TutorialManager>()?.ContinueTutorial();
        tutorialStopped = false;
    }

    IEnumerator<Wait> Arrive()
    {
        var cat = Preview.model;
        cat.StopTweens();
        cat.LocalPosition = Rest + Aloft;
        cat.SetActive(true);
        ChangeSkin();
        AfterGachaMode();
        cat.MoveLocalTo(Rest, DropTime);

        // While cats are queued only the first button returns, which keeps the exit away. After
        // the last one, drawing again and leaving are offered.
        Button[] next = toOpenSkins.Count > 0 ? [btnFirstGacha] : [btnGacha, btnExit];
        foreach (var button in next)
            Holder(button).ScaleTo(1, DropTime);
        yield return Wait.Seconds(DropTime);

        nameTag.ScaleTo(1, ShrinkTime);
        // The buttons grow during the drop but react only after it. The draw button also needs
        // CanAdopt; the others are enabled regardless.
        foreach (var button in next)
            button.Interactable = button != btnGacha || Checkout.CanAdopt;
        NormalMode();
        if (toOpenSkins.Count == 0)
            ContinueTutorial();
    }

    /// <summary>
    /// Runs on every reveal, but the flag lets it act only on the first. The step is marked done
    /// before the tutorial is stopped.
    /// </summary>
    void StopTutorial()
    {
        if (!onTutorial || tutorialStopped)
            return;

        tutorialStopped = true;
        if (tutorialObject != null)
            TutorialManager.Instance.DoneStepNow(tutorialObject);
        TutorialManager.Instance.StopTutorial();
        UIManager.instance.ClosePanelTutorial();
    }

    void ContinueTutorial()
    {
        if (!tutorialStopped)
            return;

        (onTutorial, tutorialStopped) = (false, false);
        TutorialManager.Instance.ContinueTutorial();
        UIManager.instance.ShowPanelTutorial(false);
    }

    /// <summary>
    /// Leaves just one of the two effects active and switches it on before playing its animation.
    /// The blocker is set with it, so NormalMode must follow each reveal to lift it.
    /// </summary>
    void ShowEffect(Animator effect, string animation, bool blocked)
    {
        upperEffect.SetActive(effect == upperEffect);
        lowerEffect.SetActive(effect == lowerEffect);
        blocker.SetActive(blocked);
        effect.Play(animation);
    }

    /// <summary>A button squashes itself when pressed, so it grows and shrinks by its parent.</summary>
    static Node Holder(Button button) => button.Node.Parent ?? button.Node;

    static void Snap(Button button, bool shown) => Snap(Holder(button), shown);

    static void Snap(Node node, bool shown)
    {
        // A scale tween left over from the last showing would pull the node away from the size set
        // here.
        node.StopTweens();
        node.LocalScale = shown ? Vector3.One : Vector3.Zero;
    }
}
