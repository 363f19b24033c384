using System.Text.Json;

namespace Brello;

/// <summary>
/// The saved records' JSON forms are worked out by reflection the first time each is read or written, with their converters
/// compiled then too, which the profile's first frames would otherwise wait for. Done here on another thread while the window
/// opens; the forms are kept, and the work is the same whichever thread asks first.
/// </summary>
static class RecordsAhead
{
    public static void Start() => Task.Run(() =>
    {
        foreach (var type in typeof(SavedRecord).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(SavedRecord)) && !type.IsAbstract))
        {
            try
            {
                RecordJson.Read(RecordJson.Write(Activator.CreateInstance(type)!), type);
            }
            catch (Exception exception) when (exception is JsonException or MissingMethodException or InvalidOperationException)
            {
                // Only a head start: the game meets the same fault again where it reads or writes the record.
            }
        }
    });
}
