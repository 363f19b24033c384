namespace Brello.Game.UI.Tutorials;

/// <summary>The tutorials, in the order in which they are taught.</summary>
public sealed class TutorialDataConfig
{
    public List<TutorialData> tutorialDatas = [];
}

public sealed class TutorialData
{
    public string tutorialName = "";
    public TutorialType tutorialType;
    public TutorialConditionType tutorialConditionType;
    public float conditionAmount;
    public int countSteps;

    /// <summary>The step whose completion saves the tutorial as finished: the first that could not be done again after a restart.</summary>
    public int stepMarkTutorialDone;

    /// <summary>The bar at which it runs; negative for any.</summary>
    public int level;

    /// <summary>One text for each step, or none at all.</summary>
    public List<string> stepDescriptions = [];
}

/// <summary>What must hold before a tutorial's first step is shown.</summary>
public enum TutorialConditionType
{
    None,
    Money,
    Gem,
    Skin,
    CanExpand,
    WaitOrder,
    TotalFoodType,
    TotalUpgrade,
    UpgradeID,
    MaterialEnough,
    ThefOnSteal,
    WaitCamera,
}
