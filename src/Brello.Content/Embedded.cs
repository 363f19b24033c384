namespace Brello.Content;

/// <summary>The files built into this assembly, by paths such as "Tables/menus.json". Subfolders are not part of a path.</summary>
public static class Embedded
{
    public static IEnumerable<string> Paths => typeof(Embedded).Assembly.GetManifestResourceNames();

    public static Stream Open(string path) =>
        typeof(Embedded).Assembly.GetManifestResourceStream(path) ?? throw new FileNotFoundException($"There is no {path}.");

    public static string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }
}
