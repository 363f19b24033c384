namespace Brello.Game.Bar.Weather;

/// <summary>Switches the lamps of one scene, a bar or the house.</summary>
public sealed class BarLightManager : Component
{
    /// <summary>Shown while the lamps are on.</summary>
    public List<Node> lights = [];

    /// <summary>Shown while they are off.</summary>
    public List<Node> unLights = [];

    public void ChangeLightState(bool lightState)
    {
        // Furniture takes its lamp along when it is put away.
        lights.RemoveAll(static lamp => !lamp.IsAlive);
        lights.SetActive(lightState);
        unLights.SetActive(!lightState);
    }

    /// <summary>The lamp stays as it is until the next switch.</summary>
    public void AddLight(Node lamp) => lights.Add(lamp);

    public void ChangeLightCall() => ChangeLightState(EnvironmentManager.Instance.IsTurnLightOn());

    protected override void OnStart() => ChangeLightCall();
}
