/*
 * Supplies the remote settings in two routines that wait for the service's tasks without blocking
 * the game loop. InitRemoteConfig registers the defaults, then fetches and activates. FetchData
 * forces a new fetch later on and lets FetchComplete decide, from the service's own record,
 * whether the caller's callback runs. GetValues can be called at any time and returns what the
 * service holds at that moment.
 */
namespace Brello.Game.Services.Gateway;

/// <summary>Registers the defaults of the remote settings, and fetches what replaces them.</summary>
public sealed class FirebaseRemoteConfigManager(IRemoteConfigService service)
{
    /// <summary>
    /// The whole numbers are converted to double on their way into ConfigValue, so they must be
    /// read through DoubleValue. Reading 60 as BooleanValue gives false.
    /// </summary>
    static readonly Dictionary<string, ConfigValue> Defaults = new()
    {
        [Keys.key_remote_aoa_active] = false,
        [Keys.key_remote_aoa_time_between_step] = 60,
        [Keys.key_remote_aoa_show_first_time_active] = false,
        [Keys.key_remote_aoa_pause_time_need_to_show_ads] = 60,
        [Keys.key_remote_interstital_rate_time] = 300,
        [Keys.key_remote_room_pirce_w1] = "",
        [Keys.key_remote_room_pirce_w2] = "",
        [Keys.key_remote_room_vip_pirce_w2] = "",
        [Keys.key_remote_inter_reward_interspersed] = true,
        [Keys.key_remote_inter_reward_interspersed_time] = 10,
        [Keys.key_remote_free_ads] = "",
    };

    /// <summary>A routine that ends when the fetch has, whatever its outcome.</summary>
    public IEnumerator<Wait> InitRemoteConfig()
    {
        // The defaults go first, so that a failed fetch still leaves values to read.
        yield return Ended(service.SetDefaults(Defaults));
        yield return Ended(service.FetchAndActivate());
    }

    public ConfigValue GetValues(string key) => service.GetValue(key);

    /// <summary>A routine that fetches now, however fresh the last fetch is.</summary>
    public IEnumerator<Wait> FetchData(Action? fetchSuccessCallback)
    {
        Task fetch;
        try
        {
            // A cache age of zero means that no earlier fetch counts as fresh. Only the start of
            // the fetch is guarded, as C# allows no yield return inside a try that has a catch. If
            // it throws, the routine ends and the callback does not run.
            fetch = service.Fetch(TimeSpan.Zero);
        }
        catch (Exception)
        {
            yield break;
        }

        yield return Ended(fetch);
        FetchComplete(fetch, fetchSuccessCallback);
    }

    void FetchComplete(Task fetch, Action? onSuccess)
    {
        Log.Info(fetch.IsCanceled ? "Fetch canceled." : fetch.IsFaulted ? "Fetch encountered an error." : "Fetch completed successfully!");

        // The task's outcome is only logged; the choice below follows the service's status. The
        // callback runs for Success alone.
        var info = service.LastFetch;
        switch (info.Status)
        {
            case FetchStatus.Success:
                service.FetchAndActivate();
                Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime}).");
                onSuccess?.Invoke();
                break;
            case FetchStatus.Throttled:
                Log.Info($"Fetch throttled until {info.ThrottledEndTime}");
                break;
            case FetchStatus.Error:
                Log.Info("Fetch failed for unknown reason");
                break;
            case FetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }

    /// <summary>The latest fetch brought settings, as opposed to failing and leaving the defaults.</summary>
    public bool Fetched => service.LastFetch.Status == FetchStatus.Success;

    /// <summary>
    /// A faulted or cancelled task is completed too, so the routine cannot hang on a failure, nor
    /// does it rethrow one.
    /// </summary>
    static Wait Ended(Task task) => Wait.Until(() => task.IsCompleted);
}
