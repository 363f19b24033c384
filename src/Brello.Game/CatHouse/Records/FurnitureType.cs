namespace Brello.Game.CatHouse.Records;

/// <summary>A piece of furniture is named by its kind and by its id within that kind.</summary>
public enum FurnitureType { Bed, Table, Lamp, Decor, Tree, Architecture }

public enum FurnitureSize { _1x1, _2x1, _2x2, _3x2, _3x1 }

/// <summary>What a piece offers: nothing, play, a nap, a switch or a meal.</summary>
public enum FurnitureInteract { Nope, Interact, Rest, Toggle, Treat }

public enum FaceDirection { Front, Right, Back, Left }

public enum ArchitectureType { Floor, BackWall, FrontWall }

/// <summary><see cref="None"/> is the base house, which is owned from the start.</summary>
public enum HomeAreaType { None, SecondFloor, Garden }
