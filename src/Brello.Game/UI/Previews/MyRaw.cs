namespace Brello.Game.UI.Previews;

public enum RawType { RawCheffOutfit, RawInvite, RawDaily, RawWaiterOutfit, RawGacha }

/// <summary>One live preview: a cat, and the camera that draws it into <see cref="rawSkin"/>, which is a sprite that any image can show.</summary>
public sealed class MyRaw
{
    public required RenderTexture rawSkin;
    public required Camera cameraSkin;
    public required Node model;
    public required EquipOutfit equipOutfit;
    public required Animator anim;
}

public sealed record RawController(RawType rawType, List<MyRaw> myRaws)
{
    public MyRaw GetMyRaw(int indexRaw) => myRaws[indexRaw];
}
