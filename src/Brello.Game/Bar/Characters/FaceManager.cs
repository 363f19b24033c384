namespace Brello.Game.Bar.Characters;

/// <summary>The member names double as animation names.</summary>
public enum EmotionCharactor { Angry, Cute, Happy, Sad, Excited, Talk, CatFace0, Alert, Sleep }

public sealed class FaceManager : Component
{
    public required Animator animFace;
    public int faceIndex = -1;

    /// <summary>Shows a random variant of an emotion; one without variants changes nothing.</summary>
    public void ChangeFace(EmotionCharactor emotion)
    {
        faceIndex = ProfileManager.Config.personalityAnimData.GetFaceAnim(emotion);
        if (faceIndex >= 0)
            animFace.Trigger($"{emotion}{faceIndex}");
    }

    public void PlayFace(EmotionCharactor emotion) => animFace.Play(emotion.ToString());
}
