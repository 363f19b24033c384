namespace Brello.Game.UI.Widgets;

/// <summary>The texts that change with a little pop.</summary>
public sealed class TextAnimManager : Singleton<TextAnimManager>
{
    public Vector3 vectorScale = new(0.9f, 1.15f, 1);
    public Vector3 vectorDefault = Vector3.One;

    readonly List<TextRegisted> listText = [];

    public void RegisterText(Text text) => listText.Add(new TextRegisted(text, vectorScale, vectorDefault));

    public TextRegisted? GetText(Text text) => listText.Find(record => record.textRegisted == text);

    /// <summary>Does nothing to a text that was never registered.</summary>
    public void ChangeText(Text text, string newString, float timeAnim) => GetText(text)?.ChangeString(newString, timeAnim);
}

public sealed class TextRegisted(Text text, Vector3 vectorScale, Vector3 vectorDefault)
{
    string newest = "";
    bool onChange;

    public Text textRegisted => text;

    /// <summary>Pops for three times <paramref name="timeAnim"/>. What is asked for meanwhile shows when the pop ends.</summary>
    public void ChangeString(string newString, float timeAnim)
    {
        newest = newString;
        if (onChange)
            return;

        onChange = true;
        text.Squash(vectorScale, vectorDefault, timeAnim, atRebound: () => text.Value = newString)
            .Then(() => (text.Value, onChange) = (newest, false));
    }
}
