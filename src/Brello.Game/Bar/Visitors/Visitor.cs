namespace Brello.Game.Bar.Visitors;

/// <summary>A character that the bar's <see cref="ADSObjectManager"/> directs.</summary>
public abstract class Visitor : Charater
{
    protected const float SpeedNormal = 5;

    /// <summary>The pace of the thief and the police cat after an arrest.</summary>
    protected const float SpeedCatched = 2.5f;

    protected ADSObjectManager Director => field ??= Node.GetInParents<ADSObjectManager>() ?? Instances.Require<ADSObjectManager>();

    /// <summary>Sets off for the current target at this speed.</summary>
    protected void Go(float speed)
    {
        (agent.Enabled, agent.IsStopped, agent.Speed) = (true, false, speed);
        if (toMovePosition != null)
            agent.SetDestination(toMovePosition.Position);
    }

    protected void Halt()
    {
        agent.IsStopped = true;
        agent.ClearPath();
    }

    /// <summary>Offers the reward for a caught thief: two minutes' income, or four for an advert.</summary>
    protected static void OfferBounty()
    {
        var income = ProfileManager.Player.GetDataFoodSave().GetAvg();
        UIManager.instance.ShowPanelThefCatched(income * 240, income * 120, isDead: true);
    }
}
