namespace Brello.Game.CatHouse.BreakEgg;

/// <summary>The screen of the egg game.</summary>
public sealed class PanelMinigameBreakEgg : UIPanel
{
    /// <summary>From giving up until the next game's eggs.</summary>
    public const float TimeExploding = 2.2f;

    /// <summary>The lit bomb sits in the middle for this long before the way out of it is offered.</summary>
    public const float TimeShowingBomb = 0.6f;

    const float TimeMove = 0.75f;
    const float BombScale = 1.5f;
    const string HintBreak = "Break an Easter Egg";
    const string HintAds = "Watch ads to get a turn";
    const string ThreatLoseAll = "Defuse it, or lose it all!";
    const string ThreatStartOver = "Defuse it, or start over!";

    public required Button getRewardBtn, getAdsHammerBtn, defuseBtn, giveUpBtn, closeBtn;
    public required Text hintTxt;

    /// <summary>Takes every tap while an egg is breaking.</summary>
    public required Node blocker;

    public required Node hintObj;

    /// <summary>Covers the winnings while a bomb waits.</summary>
    public required Node rewardBlockObj;

    /// <summary>What giving up costs: everything won, or only the game.</summary>
    public required Text threatTxt;

    public required Template<EggToBreak> eggPrefab;
    public readonly List<EggToBreak> eggs = [];
    public required Node eggContainer;
    public required Template<EggReward> eggRewardPrefab;
    public readonly List<EggReward> eggRewards = [];
    public required Node rewardsContainer;
    public required List<EggStepMark> eggStepMarks;
    public required Node currentStepMarker;
    public required Node rewardPos;
    public required Text hammerCountTxt;
    public required Animator bombAnim;
    public required Node bombTrs;
    public required Node centerPos;

    /// <summary>The prize on its way out of the egg.</summary>
    public required Node rewardTrs;

    public required Image rewardIcon;
    public required Text rewardAmountTxt;

    static BreakEggSave Save => ProfileManager.Player.miniGameSave.breakEggSave;

    /// <summary>Where the marker belongs. It shares the marks' parent, so the panel's opening animation does not matter.</summary>
    Vector3 CurrentMark => eggStepMarks[Math.Clamp(Save.currentStep, 1, eggStepMarks.Count) - 1].Node.LocalPosition;

    public void SetUpPanel()
    {
        SetUpBlocker(false);
        SetUpProcess();
        SetUpRewards();
        bombAnim.SetFlag("Trigger", false);
        PutAway(bombTrs);
        PutAway(rewardTrs);

        bool bombed = Save.IsDismiss();
        if (!bombed)
            SetUpEggs();
        getRewardBtn.SetActive(!bombed && Save.IsHasReward());
        getAdsHammerBtn.SetActive(!bombed && Save.IsAbleToGetAdsHammer());
        defuseBtn.SetActive(bombed);
        giveUpBtn.SetActive(bombed);
        rewardBlockObj.SetActive(bombed);
        threatTxt.Value = Save.IsHasReward() ? ThreatLoseAll : ThreatStartOver;
        hintObj.SetActive(!bombed);
        hintTxt.Value = Save.IsAbleToGetAdsHammer() ? HintAds : HintBreak;
        ShowHammers();
    }

    public void ShowHammers() => hammerCountTxt.Value = $"{Save.hammerCount}";

    public void SetUpProcess()
    {
        for (int i = 0; i < eggStepMarks.Count; i++)
            eggStepMarks[i].Init(i, Save.IsGoldenStep(i));
        currentStepMarker.StopTweens();
        currentStepMarker.MoveLocalTo(CurrentMark, TimeMove);
    }

    public void SetUpRewards() => Fill(eggRewards, eggRewardPrefab, rewardsContainer, Save.ItemRewardTemps, (cell, line) => cell.InitReward(line));

    public void SetUpEggs() => Fill(eggs, eggPrefab, eggContainer, Save.CurrentEggReward, (egg, content) => egg.InitReward(content));

    public void SetUpBlocker(bool act) => blocker.SetActive(act);

    public void OnGetRewards()
    {
        Save.GetEggRewards();
        foreach (var cell in eggRewards.Where(cell => cell.Node.ActiveSelf))
            cell.GetReward();
        SetUpPanel();
    }

    public void OnGetAdsHammer() => AdsManager.WatchOrSkip(WatchVideoRewardType.Egg_Hammer, GetAdsHammer);

    public void GetAdsHammer()
    {
        Save.GetAdsHammer();
        SetUpPanel();
    }

    public void OnDefuseBomb() => AdsManager.WatchOrSkip(WatchVideoRewardType.Defuse_Bomb, DefuseSuccess);

    public void DefuseSuccess()
    {
        Save.Defuse();
        SetUpPanel();
    }

    /// <summary>The bomb goes off only now, when the player gives in to it.</summary>
    public void OnGiveUp()
    {
        Save.GiveUp();
        SetUpBlocker(true);
        defuseBtn.SetActive(false);
        giveUpBtn.SetActive(false);
        rewardBlockObj.SetActive(false);
        Reveal(bombTrs, centerPos.Position);
        bombTrs.LocalScale = new Vector3(BombScale);
        bombAnim.SetFlag("Trigger", true);
        After(TimeExploding, SetUpPanel);
    }

    public void ClosePanel() => UIManager.instance.ClosePanelMinigameBreakEgg();

    /// <summary>Carries a prize from its egg to the middle, and bursts it into the winnings.</summary>
    public void GetReward(OfferID offerID, string amount, Vector3 egg)
    {
        (rewardIcon.Sprite, var currency) = EggReward.LookOf(offerID);
        rewardAmountTxt.Value = "+" + amount;
        Reveal(rewardTrs, egg);
        rewardTrs.MoveTo(centerPos.Position, TimeMove).Then(() =>
        {
            UIManager.instance.uiPooling.GetMoneyEffectToTarget(centerPos.Position, rewardPos, currency, true);
            rewardTrs.ScaleTo(0, 0.5f).Eased(Ease.InBack);
            After(1, SetUpPanel);
        });
    }

    public void GetBomb(Vector3 egg)
    {
        Reveal(bombTrs, egg);
        MoveBomb();
    }

    public void MoveBomb()
    {
        bombTrs.MoveTo(centerPos.Position, TimeMove).Then(OnBombed);
        bombTrs.ScaleTo(BombScale, TimeMove);
    }

    /// <summary>The bomb shows itself lit, and the player is offered the defuse before anything goes off.</summary>
    public void OnBombed() => After(TimeShowingBomb, SetUpPanel);

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelMinigameBreakEgg;
        base.OnCreate();
        getRewardBtn.Clicked += OnGetRewards;
        getAdsHammerBtn.Clicked += OnGetAdsHammer;
        defuseBtn.Clicked += OnDefuseBomb;
        giveUpBtn.Clicked += OnGiveUp;
        closeBtn.Clicked += ClosePanel;
    }

    protected override void OnEnable()
    {
        currentStepMarker.LocalPosition = CurrentMark;
        SetUpPanel();
    }

    /// <summary>A prize in flight would otherwise burst over whatever screen took this one's place.</summary>
    protected override void OnDisable() => rewardTrs.StopTweens();

    static void Reveal(Node thing, Vector3 egg)
    {
        (thing.Position, thing.LocalScale) = (egg, Vector3.One);
        thing.SetActive(true);
    }

    static void PutAway(Node thing)
    {
        thing.StopTweens();
        thing.SetActive(false);
    }

    static void Fill<TCell, TItem>(List<TCell> cells, Template<TCell> template, Node parent, List<TItem> items, Action<TCell, TItem> show)
        where TCell : Component
    {
        cells.ForEach(cell => cell.SetActive(false));
        for (int i = 0; i < items.Count; i++)
        {
            if (i == cells.Count)
                cells.Add(template.Spawn(parent));
            cells[i].SetActive(true);
            show(cells[i], items[i]);
        }
    }
}
