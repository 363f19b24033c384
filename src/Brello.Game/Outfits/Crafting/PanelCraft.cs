/*
 * Lets the player pick materials worth 100 points and turns them into one of the offered outfits.
 * Each change of the picks goes through ShowPoints, which redraws the bar, the craft button and
 * the cells. Craft settles the result in the record first and leaves the spin to show it. The
 * offers, timers and stock belong to OutfitMaterialManager, whose events bring the cards, the mode
 * and the cells up to date. The picks are held here, and they leave the stock untouched until
 * Craft.
 */
namespace Brello.Game.Outfits.Crafting;

/// <summary>The costume studio, where materials worth a hundred points become one of the three outfits on offer.</summary>
public sealed partial class PanelCraft : UIPanel
{
    const string CUSTOME_CHANGE_IN = "Costume changes in ";
    const string NEXT_DAY_IN = "Next day in: ";

    /// <summary>Every so many crafts, the best of the offers is certain.</summary>
    const int CraftsForBest = 10;

    public required Button btnCraft;
    public required Button btnExit;
    public required Button btnChangeOutfitRandom;
    public required Button btnOpenSplitOutfit;
    public required Button btnInfor;
    public required Button btnTurnOffInfor;
    public required Button btnAutoAdd;
    public required Button btnSkipWaitingNextRandomByAds;
    public required Slider sliderProgressMaterial;
    public required Text txtTimeChange;
    public required Text txtTimeEnd;
    public required Text txtProgressMaterial;
    public required Text txtTimeCountRemain;
    public required List<UICraftSlot> uICraftSlots;

    /// <summary>One cell for each grade, from common to epic.</summary>
    public required List<MaterialSlot> materialSlots;

    /// <summary>Holds every control that leads to a craft.</summary>
    public required Node craftMode;

    public required Node craftedMode;
    public required Node outOfDayTimeCraft;
    public required Node objInfor;

    /// <summary>
    /// Chosen but not yet taken from the stock; ChangePick and ForOneCraft keep each grade between
    /// 0 and what the player owns.
    /// </summary>
    CraftPoints picks;

    /// <summary>What the bar shows. Auto-add may round up past a hundred, and that counts as a hundred.</summary>
    int points;

    CountdownText offersLeft;
    CountdownText dayLeft;

    static OutfitMaterialManager Record => ProfileManager.Player.outfitMaterialManager;

    public void InitData()
    {
        // A spin still running would make RandomOutfit put the offers off instead of dealing them,
        // so it ends first.
        EndSpin();
        panelEffect.SetActive(false);
        objInfor.SetActive(false);
        Pick(default);
        RandomOutfit();
        SwitchMode();
    }

    public void SwitchMode()
    {
        // The day's limit comes first, since new offers set canCraft again even when all five
        // crafts are used.
        if (Record.IsOutOfTimeCreateToday())
            OutOfTimeMode();
        else if (Record.canCraft)
            CraftMode();
        else
            CraftedMode();
    }

    public void CraftMode() => ShowMode(craftMode);

    public void CraftedMode() => ShowMode(craftedMode);

    public void OutOfTimeMode() => ShowMode(outOfDayTimeCraft);

    public void AddMaterial(MaterialType grade) => ChangePick(grade, 1);

    public void MinusMaterial(MaterialType grade) => ChangePick(grade, -1);

    public void AutoAdd()
    {
        PlayButtonSound();
        // With 98 commons and 4 rares it takes 98 and 1, worth 103, which is shown as 100 so that
        // the craft button's exact test passes.
        picks = Record.Stock.ForOneCraft();
        ShowPoints(Math.Min(picks.Total, CraftPoints.Needed));
    }

    public void CalculateProgress() => ShowPoints(picks.Total);

    public void CheckInteractButtonCraft()
    {
        btnCraft.Interactable = points == CraftPoints.Needed && Record.canCraft;
        LoadMaterial();
    }

    public void LoadMaterial()
    {
        // A cell's place in the list is its grade, so the list's order must match the enum. With
        // 12 owned and 5 picked the cell shows 7.
        foreach (var (i, cell) in materialSlots.Index())
        {
            var grade = (MaterialType)i;
            int left = Record.GetMaterialAmount(grade) - picks[grade];
            cell.InitData(left, grade);
            cell.btnAdd?.Interactable = left > 0;
            cell.btnMinus?.Interactable = picks[grade] > 0;
        }
    }

    /// <summary>Grants and saves everything now. The spin that follows only shows the result.</summary>
    public void Craft()
    {
        if (!btnCraft.Interactable)
            return;

        PlayButtonSound();
        // Cards that are still being dealt would stand for the offers before these.
        SetUpSlot();
        Record.AddCraftTimeCount();
        // The craft was counted just above, so the first nine since the last reset draw at random
        // and the tenth is certain.
        bool certain = Record.craftTimeCount >= CraftsForBest;
        if (certain)
            Record.ResetCraftTimeCount();

        int winner = certain ? GetSlotBestRarity() : Rng.Game.Range(0, uICraftSlots.Count);
        BeginSpin(winner);
        uICraftSlots[winner].AddNewOutfit();
        // The picks must be taken before Pick(default) clears them, and that call then redraws the
        // cells from the reduced stock.
        foreach (var grade in Enum.GetValues<MaterialType>())
            Record.MinusCraftMaterial(grade, picks[grade]);
        ProfileManager.Player.SaveData();
        Pick(default);
    }

    /// <summary>
    /// A tie goes to the first card, as MaxBy keeps the earliest maximum.
    /// </summary>
    public int GetSlotBestRarity() => Record.outfitRandoms.Index().MaxBy(offer => offer.Item.rarity).Index;

    public void ChangeOutfitRandom()
    {
        PlayButtonSound();
        // SetTimeEnd deals new offers, restarts the 20 minutes and allows a craft again, so the
        // same reward also serves to skip the wait.
        AdsManager.WatchOrSkip(WatchVideoRewardType.RandomOutfitInCraft, Record.SetTimeEnd);
    }

    public void SkipRandomOutfitTimeByADS() => ChangeOutfitRandom();

    public void OpenSplitPanel()
    {
        PlayButtonSound();
        UIManager.instance.OpenPanelSplitOutfit();
    }

    public void OpenPanelInfor() => ShowInfor(true);

    public void ClosePanelInfor() => ShowInfor(false);

    public void Exit()
    {
        StopRoutines();
        PlayButtonSound();
        UIManager.instance.ClosePanelCraftOutfit();
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelCraft;
        base.OnCreate();
        EventManager.AddListener(EventName.ChangeRamdomOutfit, RandomOutfit);
        EventManager.AddListener(EventName.LetCheckCraftPanelMode, SwitchMode);
        // Splitting, and the bar's customers, add materials while this screen is open.
        EventManager.AddListener(EventName.ChangeMaterital, LoadMaterial);

        btnCraft.Clicked += Craft;
        btnExit.Clicked += Exit;
        btnChangeOutfitRandom.Clicked += ChangeOutfitRandom;
        btnOpenSplitOutfit.Clicked += OpenSplitPanel;
        btnInfor.Clicked += OpenPanelInfor;
        btnTurnOffInfor.Clicked += ClosePanelInfor;
        btnAutoAdd.Clicked += AutoAdd;
        btnSkipWaitingNextRandomByAds.Clicked += SkipRandomOutfitTimeByADS;
        foreach (var cell in materialSlots)
        {
            // The grade is read at the click, not here, because LoadMaterial is what assigns it to
            // the cell, through InitData.
            cell.btnAdd?.Clicked += () => AddMaterial(cell.materialType);
            cell.btnMinus?.Clicked += () => MinusMaterial(cell.materialType);
        }
    }

    protected override void OnUpdate()
    {
        // Below zero the old text stays until the record's Update starts the next period.
        if (Record.timeRemaining >= 0)
            offersLeft.Show(txtTimeChange, Record.timeRemaining, CUSTOME_CHANGE_IN);
        dayLeft.Show(txtTimeEnd, Record.timeRemainingToNextDay, NEXT_DAY_IN);
    }

    void ChangePick(MaterialType grade, int by) => Pick(picks.With(grade, Math.Max(0, Math.Min(picks[grade] + by, Record.GetMaterialAmount(grade)))));

    void Pick(CraftPoints counts)
    {
        picks = counts;
        CalculateProgress();
    }

    void ShowPoints(int shown)
    {
        points = shown;
        txtProgressMaterial.Value = $"{points}/{CraftPoints.Needed}";
        // The cast keeps the fraction: 45 of 100 gives 0.45, where whole numbers would give 0.
        sliderProgressMaterial.Value = (float)points / CraftPoints.Needed;
        CheckInteractButtonCraft();
    }

    /// <summary>
    /// Exactly one of the three modes is shown. After two crafts the text ends in 3/5.
    /// </summary>
    void ShowMode(Node mode)
    {
        foreach (var each in (Node[])[craftMode, craftedMode, outOfDayTimeCraft])
            each.SetActive(each == mode);
        btnChangeOutfitRandom.SetActive(mode == craftMode);

        const int PerDay = OutfitMaterialManager.timeCreatePerDay;
        txtTimeCountRemain.Value = $"{ConstantValue.STR_REMAINTIME}{PerDay - Record.timeCreatedToday}/{PerDay}";
    }

    void ShowInfor(bool shown)
    {
        PlayButtonSound();
        objInfor.SetActive(shown);
    }
}
