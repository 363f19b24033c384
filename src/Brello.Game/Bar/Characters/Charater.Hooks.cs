/*
 * Gives the base character an empty virtual method for the enter, execute and end step of each
 * state. Code that holds only a Charater can call any step without a cast, and the call does
 * nothing unless the subclass overrides it. A subclass therefore overrides just the steps it
 * needs, and one such as CatMoney overrides none.
 */
namespace Brello.Game.Bar.Characters;

// The hooks behind the states of the thief, the police cat and the fishing cat.
public partial class Charater
{
    public virtual void OnThiefWaitEnter() { }
    public virtual void OnThiefWaitExecute() { }
    public virtual void OnThiefWaitEnd() { }
    public virtual void OnThiefHitEnter() { }
    public virtual void OnThiefHitExecute() { }
    public virtual void OnThiefHitEnd() { }
    public virtual void OnThiefStealEnter() { }
    public virtual void OnThiefStealExecute() { }
    public virtual void OnThiefStealEnd() { }
    public virtual void OnThiefTelePortEnter() { }
    public virtual void OnThiefTelePortExecute() { }
    public virtual void OnThiefTelePortEnd() { }
    public virtual void OnThiefCeleEnter() { }
    public virtual void OnThiefCeleExecute() { }
    public virtual void OnThiefCeleEnd() { }

    /// <summary>
    /// The camera asks the state machine for PoliceCatch directly, so overriding these does not by
    /// itself change when the view widens.
    /// </summary>
    public virtual void PoliceCatchEnter() { }
    public virtual void PoliceCatchExecute() { }
    public virtual void PoliceCatchEnd() { }
    public virtual void PoliceAlertEnter() { }
    public virtual void PoliceAlertExecute() { }
    public virtual void PoliceAlertEnd() { }
    public virtual void PolicePatrolEnter() { }
    public virtual void PolicePatrolExecute() { }
    public virtual void PolicePatrolEnd() { }

    /// <summary>
    /// Only the sleep and rod hooks begin with On. A method declared under another spelling without
    /// the override keyword compiles, but calls to the hook still reach the empty body.
    /// </summary>
    public virtual void OnCatFishingSleepEnter() { }
    public virtual void OnCatFishingSleepExecute() { }
    public virtual void OnCatFishingSleepEnd() { }
    public virtual void OnCatFishingRodEnter() { }
    public virtual void OnCatFishingRodExecute() { }
    public virtual void OnCatFishingRodEnd() { }
    public virtual void CatFishingCelebrateEnter() { }
    public virtual void CatFishingCelebrateExecute() { }
    public virtual void CatFishingCelebrateEnd() { }
    public virtual void CatFishingPullingEnter() { }
    public virtual void CatFishingPullingExecute() { }
    public virtual void CatFishingPullingEnd() { }
    public virtual void CatFishingCatchedFishEnter() { }
    public virtual void CatFishingCatchedFishExecute() { }
    public virtual void CatFishingCatchedFishEnd() { }
    public virtual void CatFishingFailEnter() { }
    public virtual void CatFishingFailExecute() { }
    public virtual void CatFishingFailEnd() { }
}
