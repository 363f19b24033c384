/*
 * Reads the assembly's version once, as three numbers such as 1.2.3, or as empty text when there
 * is none.
 */
namespace Brello.Game.Core.Common;

public static class Application
{
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "";
}
