namespace Brello.Game.UI.Counters;

/// <summary>The currencies. Member names are also the names of their sprites.</summary>
public enum ValueType { Gems, Coin, M_Commond, M_Rare, M_Epic, BuildPoint, GoldFish, None, BronzeFish, WoodFish }
