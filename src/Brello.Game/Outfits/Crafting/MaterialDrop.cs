namespace Brello.Game.Outfits.Crafting;

/// <summary>A craft material lying in the bar, to be collected with a tap.</summary>
public sealed class MaterialDrop : Component, ITapHandler
{
    public MaterialType materialTypeReturn;

    Vector3 pointTarget;
    Vector3 pointSpawnEffect;

    public static ValueType GetValueType(MaterialType materialType) => materialType switch
    {
        MaterialType.m_Rare => ValueType.M_Rare,
        MaterialType.m_Epic => ValueType.M_Epic,
        _ => ValueType.M_Commond,
    };

    public static Sprite? IconOf(MaterialType grade) => ProfileManager.Config.spriteDatatConfig.GetValueSprite(GetValueType(grade).ToString());

    /// <summary>Gives the player one material, and flies it between two screen points.</summary>
    public static void Collect(MaterialType grade, Vector3 from, Vector3 to)
    {
        UIManager.instance.uiPooling.GetValueChangeEffect(from, false).DoMove(to, from, GetValueType(grade), "1");
        Give(grade);
    }

    /// <summary>Flies a material that has been shown popping up in the world, and already given, from there to the craft button.</summary>
    /// <param name="width">The width of the picture it takes over from, on the screen.</param>
    public static void Fly(MaterialType grade, Vector3 from, float width) =>
        UIManager.instance.uiPooling.GetValueChangeEffect(from, false).FlyFrom(UIManager.instance.panelTotal.GetPositionOfBtnCraft(), from, width, GetValueType(grade));

    /// <summary>One material for the player, at once; its picture may fly to the craft button later.</summary>
    public static void Give(MaterialType grade)
    {
        ProfileManager.Player.outfitMaterialManager.AddMaterial(grade, 1);
        ProfileManager.Player.SaveData();
        SoundManager.instance.PlaySoundEffect(grade switch
        {
            MaterialType.m_Rare => SoundID.CollectRare,
            MaterialType.m_Epic => SoundID.CollectEpic,
            _ => SoundID.CollectCommond,
        });
    }

    public void OnInit(Vector3 spawnPoint) => (pointSpawnEffect, pointTarget) = (spawnPoint, UIManager.instance.panelTotal.GetPositionOfBtnCraft());

    public void OnTap()
    {
        Log.Info("MouseDown");
        Collect(materialTypeReturn, pointSpawnEffect, pointTarget);
        Node.SetActive(false);
    }
}
