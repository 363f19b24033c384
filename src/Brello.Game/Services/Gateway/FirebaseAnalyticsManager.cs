/*
 * Forwards events, purchases and user properties to the analytics service, each inside Shield,
 * which catches whatever the call throws. The caller goes on as if it had succeeded, and the lost
 * event is not tried again.
 */
namespace Brello.Game.Services.Gateway;

/// <summary>Calls the analytics service so that no failure of it reaches the game.</summary>
public sealed class FirebaseAnalyticsManager(IAnalyticsService service)
{
    public void LogEvent(string eventName, params EventParameter[] param) => Shield(() => service.LogEvent(eventName, param), logFailure: true);

    public void LogEvent(string eventName, string parameterName, double value) =>
        Shield(() => service.LogEvent(eventName, new EventParameter(parameterName, value)));

    public void SetUserProperty(string propertyName, string property) => Shield(() => service.SetUserProperty(propertyName, property));

    public void LogPurchase(double amount, string currencyCode) =>
        Shield(() => service.LogEvent("purchase", new("currency", currencyCode), new("value", amount)));

    static void Shield(Action call, bool logFailure = false)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            // Only the overload with a parameter array asks for this warning; the other calls fail
            // silently.
            if (logFailure)
                Log.Warning("EX " + exception.Message);
        }
    }
}
