namespace Brello.Game.CatHouse.Screens;

/// <summary>The house's stars, which grow with the number of pieces acquired.</summary>
public sealed class UIHomeEmotion : Component
{
    public required List<Image> starList;
    public required Sprite goldStar, blackStar;
    public required Image fillBar;

    /// <summary>The pieces acquired, out of those that the next star takes.</summary>
    public required Text currentPointTxt;

    public void UpdateStar()
    {
        var steps = ProfileManager.Config.furnitureDataConfig.starInfos;
        int owned = ProfileManager.Player.homeSave.ownedCount;
        int reached = steps.TakeWhile(step => step.point <= owned).Count();
        foreach (var (i, star) in starList.Index())
            star.Sprite = i == 0 || i < reached ? goldStar : blackStar;
        fillBar.FillAmount = steps is [.., var top] ? owned / top.point : 0;
        currentPointTxt.Value = reached < steps.Count ? $"{owned}/{steps[reached].point}" : owned.ToString();
    }

    protected override void OnCreate() => EventManager.AddListener(EventName.ChangeBuildPoint, UpdateStar);

    protected override void OnEnable() => UpdateStar();
}
