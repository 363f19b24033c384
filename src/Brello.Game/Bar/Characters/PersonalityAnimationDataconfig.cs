namespace Brello.Game.Bar.Characters;

/// <summary>How many variants of each emotion the face and the body can play.</summary>
public sealed class PersonalityAnimationDataconfig
{
    public required List<FaceDataByType> listFaceAnim;
    public required List<FaceDataByType> listBodyAnim;

    /// <summary>A random variant, or -1 when the emotion has no animation.</summary>
    public int GetFaceAnim(EmotionCharactor emotion) => Draw(listFaceAnim, emotion);

    /// <inheritdoc cref="GetFaceAnim"/>
    public int GetBodyAnim(EmotionCharactor emotion) => Draw(listBodyAnim, emotion);

    static int Draw(List<FaceDataByType> list, EmotionCharactor emotion) => list.Find(entry => entry.faceEmotion == emotion)?.GetAnim() ?? -1;
}

public sealed class FaceDataByType
{
    public string faceName = "";
    public EmotionCharactor faceEmotion;
    public int faceCount;

    public int GetAnim() => Rng.Cosmetic.Range(0, faceCount);
}
