namespace Brello.Game.UI.Tutorials;

/// <summary>A row of the table that has still to be taught in this run.</summary>
public sealed class Tutorial(TutorialData row)
{
    public readonly TutorialType tutorialType = row.tutorialType;
    public readonly int stepIndexMarkDone = row.stepMarkTutorialDone;
    public readonly int levelTutorial = row.level;

    public readonly List<TutorialStep> tutorialSteps =
        [.. Enumerable.Range(0, row.countSteps).Select(index => new TutorialStep(row.stepDescriptions.ElementAtOrDefault(index) ?? ""))];

    /// <summary>Its last step is done, or it was passed over.</summary>
    public bool isDone;

    /// <summary>It has had to start again once, because a step's target went out of reach.</summary>
    public bool hasLostTarget;

    /// <summary>The player has done unaided what it asks for, so it would point at something that can no longer be tapped.</summary>
    public bool IsOvertaken => tutorialType switch
    {
        TutorialType.GachaCat => !ProfileManager.Player.globalResourceSave.freeGacha,
        TutorialType.CatchThef => TutorialManager.Instance.thefOnSteal && GameManager.Instance?.objectADSManager?.currentThef is { IsBeaten: true },
        _ => false,
    };

    public bool IsLeftBehind(int level) => levelTutorial >= 0 && levelTutorial < level;

    public bool CheckCondition()
    {
        var player = ProfileManager.Player;
        float amount = row.conditionAmount;
        return row.tutorialConditionType switch
        {
            TutorialConditionType.Money => player.GetResource().IsHaveEnoughMoney(new BigNumber(amount)),
            TutorialConditionType.CanExpand => player.GetMenuSave().CanExpandNewMap(),
            TutorialConditionType.WaitOrder => WaitOrder(),
            TutorialConditionType.TotalFoodType => player.GetDataFoodSave().GetToralFoodAble() >= amount,
            TutorialConditionType.TotalUpgrade => GameManager.Instance?.kitchenManager.foodControllers[0].GetFoodLevel() >= amount,
            TutorialConditionType.UpgradeID => player.IsUpgraded((int)amount),
            TutorialConditionType.MaterialEnough => player.outfitMaterialManager.CheckConditionOfTutorial(),
            TutorialConditionType.ThefOnSteal => TutorialManager.Instance.thefOnSteal,
            TutorialConditionType.WaitCamera => TutorialManager.Instance.cameraOnPosition,
            _ => true,
        };
    }

    public void RegisterStep(TutorialObject marker, bool able) => tutorialSteps[marker.stepIndex].Register(marker, able);

    public void Restart() => tutorialSteps.ForEach(step => step.isDoneStep = false);

    public void PassOver()
    {
        isDone = true;
        tutorialSteps.ForEach(step => step.Release());
    }

    /// <summary>Until the first order is taken the player only watches.</summary>
    static bool WaitOrder()
    {
        if (TutorialManager.Instance.isDoneOrder)
            return true;

        UIManager.instance.ShowPanelTutorial(true);
        UIManager.instance.panelTutorial.TurnOnBlock();
        return false;
    }
}
