namespace Brello.Game.Bar.Weather;

/// <summary>Sends the waiting vehicles of a scene down two lines, each after a pause of its own so that they spread out.</summary>
public sealed class CarDecoreManager : Component
{
    const float TimeIdle = 3;

    public required List<CarDecore> carDecores;
    public required List<StreetLine> streetLines;

    protected override void OnCreate()
    {
        for (int i = 0; i < carDecores.Count; i++)
            carDecores[i].SetTimeIdleSetting(TimeIdle + i);
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < carDecores.Count; i++)
        {
            if (carDecores[i] is { onIdle: true } car && car.timeIdle >= car.timeIdleSetting)
                car.SetStreetLine(streetLines[i % 2]);
        }
    }
}
