/*
 * Picks which part of the notice pop-up shows; only LevelUpNotify fills in level details.
 */
namespace Brello.Game.UI.Popups;

public enum NotifyType { LevelUpNotify, FailAdsNotify, FailFishingNotify, HungryNotify }
