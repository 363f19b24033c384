using Brello.Game.Bar.Visitors;

namespace Brello.Game.Bar.Weather;

/// <summary>
/// Sends the waiting vehicles of a scene down two lines, each after a pause of its own so that they spread out, and holds them
/// off while the thief or the police cat stands to act by their way.
/// </summary>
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

    readonly List<Vector3> acting = [];

    protected override void OnUpdate()
    {
        Acting();
        for (int i = 0; i < carDecores.Count; i++)
        {
            var (car, line) = (carDecores[i], streetLines[i % 2]);
            if (car is { onIdle: true } && car.timeIdle >= car.timeIdleSetting && !Passes(line))
                car.SetStreetLine(line);
            car.HoldFor(acting);
        }
    }

    // Where the thief and the police cat stand in a robbery, and where the police cat on its way to an arrest will stand, so
    // that a car still out of sight waits there rather than coming on to wait in the picture; otherwise on their way, or on the
    // police cat's patrol, they are passed like anyone else.
    void Acting()
    {
        acting.Clear();
        if (Instances.Find<ADSObjectManager>() is not { isHaveThef: true } visitors)
            return;
        Add(visitors.GetThief());
        Add(visitors.GetCop());
        if (visitors.GetCop() is PoliceCat { Node.IsActive: true, IsActing: true, IsOnItsWay: true } coming)
            acting.Add(coming.agent.Destination);

        void Add(Charater? visitor)
        {
            if (visitor is Visitor { Node.IsActive: true, IsOnItsWay: false } standing)
                acting.Add(standing.Node.Position);
        }
    }

    // Without a closure: it is asked every step.
    bool Passes(StreetLine line)
    {
        foreach (var spot in acting)
        {
            if (line.Passes(spot, CarDecore.HoldReach))
                return true;
        }
        return false;
    }
}
