/*
 * Fills a bar's lanes with vehicles that travel from one end to the other. Cars and Boats differ
 * only in height, speed, model and effects, and both go through Lanes, which takes the routes two
 * at a time and gives each pair a manager of its own. A vehicle's root carries the agent, while
 * the figure beneath it is what is shown or hidden.
 */
namespace Brello.Content.Scenes.Bars;

/// <summary>The cars on a bar's streets and the boats on its water. Each lane has one, which looks different every time it comes by.</summary>
public static class Traffic
{
    static readonly ParticleStyle Exhaust = new()
    {
        Rate = 7,
        Life = 0.7f,
        Size = 0.3f,
        Growth = 2.4f,
        Velocity = new(0, 0.7f, 0),
        Colors = [Color.White.Alpha(0.7f)],
    };

    static readonly ParticleStyle Wake = new()
    {
        Rate = 2.5f,
        Life = 1.6f,
        Size = 0.7f,
        Growth = 3,
        Stretch = 0.55f,
        Colors = [Color.White.Alpha(0.5f)],
    };

    /// <param name="lamps">Takes the headlights.</param>
    public static void Cars(Node bar, Route[] routes, List<Node> lamps) => Lanes(bar, "Car", routes, height: 0, speed: 5.5f, Vehicles.Car, figure =>
    {
        figure.BlobShadow(1).Size = new Vector2(2.5f, 4);
        figure.AddChild("Exhaust", new Vector3(0.4f, 0.4f, -1.7f)).Add(new Particles(Sprites.Get("puff"), Exhaust));
        // One entry is added for each route, and what the list already holds is kept.
        lamps.Add(Headlights(figure));
        return Motion.Bob(0.025f, 4);
    });

    public static void Boats(Node bar, Route[] routes) => Lanes(bar, "Boat", routes, (float)Grounds.WaterLevel, speed: 2.2f, Vehicles.Boat, figure =>
    {
        figure.AddChild("Wake", new Vector3(0, 0.3f, -1.9f)).Add(new Particles(Sprites.Get("ring"), Wake));
        return new ObjOnWater { waveStrength = 0.05f, limitRotageX = 2, limitRotageZ = 4, speed = 0.7f };
    });

    // Only a glow: a real lamp on the move would have the renderer light all the scenery anew in every frame.
    static Node Headlights(Node car)
    {
        var (glow, color) = (Sprites.Get("glow"), Palette.LampLight.Alpha(0.6f));
        var lights = car.AddChild("Headlights", new Vector3(0, 0.7f, 1.9f))
            .With(new WorldSprite(glow, new Vector2(1.8f)) { Color = color, Glows = true });
        lights.AddChild("Beam", new Vector3(0, -0.65f, 1.5f))
            .Add(new WorldSprite(glow, new Vector2(3, 5)) { Color = color, Glows = true, LiesFlat = true });
        // The beam is a child of the node returned, so switching that node switches both glows.
        return lights;
    }

    /// <param name="fitOut">Adds a vehicle's effects, and answers what rocks its body.</param>
    static void Lanes(Node bar, string name, Route[] routes, float height, float speed, Func<int, Mesh> model, Func<Node, Component> fitOut)
    {
        // Neighbours in the array share a street, so the order of routes matters: five routes make
        // three streets, the last with a single lane.
        foreach (var lanes in routes.Chunk(2))
        {
            var street = bar.AddChild(name + "s");
            // Lines and vehicles come from the same lanes in the same order, so equal indices
            // belong together.
            street.Add(new CarDecoreManager
            {
                streetLines = [.. lanes.Select(lane => new StreetLine([End(street, lane.From), End(street, lane.To)]))],
                carDecores = [.. lanes.Select(lane => Vehicle(street, lane))],
            });
        }

        Node End(Node street, Vector2 place) => street.AddChild("End of lane", place.Flat(height));

        CarDecore Vehicle(Node street, Route lane)
        {
            var root = street.AddChild(name, lane.From.Flat(height));
            root.LocalRotation = Maths.LookRotation((lane.To - lane.From).Flat());
            var figure = root.AddChild("Figure");
            // The body has no mesh until Arriving picks one. What fitOut returns goes on the body
            // alone, so the rocking leaves the shadow, exhaust and lights on the figure steady.
            var body = figure.Model("Body", null).With(fitOut(figure));
            var car = root.Add(new CarDecore { agent = root.Add(new NavAgent { Speed = speed, IgnoresFloors = true }) });
            // The same range of kinds serves cars and boats, so both model functions must accept
            // every number drawn from it.
            return car.With(new Presence(figure, () => !car.onIdle) { Arriving = () => body.Mesh = model(Rng.Cosmetic.Range(0, Vehicles.Kinds)) });
        }
    }
}
