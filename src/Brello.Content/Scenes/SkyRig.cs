using Brello.Content.Models.Weather;

namespace Brello.Content.Scenes;

/// <summary>The lasting sky: the sun, the daylight, and whatever falls, blows or glimmers in front of the camera.</summary>
public static class SkyRig
{
    /// <summary>Covers the view at its widest.</summary>
    static readonly Vector3 View = new(13, 24, 13);

    static readonly ParticleStyle Drops = new()
    {
        Rate = 1500,
        Life = 0.55f,
        Size = 0.07f,
        Stretch = 15,
        Area = View,
        Velocity = new(0, -26, 0),
        Spread = new(0, 4, 0),
        Colors = [((Color)0xEAF6FF).Alpha(0.7f), ((Color)0xB9DCFF).Alpha(0.55f)],
    };

    static readonly ParticleStyle Puddles = new()
    {
        Rate = 260,
        Life = 0.4f,
        Size = 0.16f,
        Growth = 4.5f,
        Stretch = 0.55f,
        Area = View,
        Colors = [((Color)0xEAF6FF).Alpha(0.55f)],
    };

    static readonly ParticleStyle Flakes = new()
    {
        Rate = 230,
        Life = 4,
        Size = 0.24f,
        Area = View,
        Velocity = new(0.4f, -2.6f, 0),
        Spread = new(0.4f, 0.8f, 0.4f),
        Flutter = 0.3f,
    };

    static readonly ParticleStyle Leaves = new()
    {
        Rate = 100,
        Life = 2.4f,
        Size = 0.46f,
        Area = View,
        Velocity = new(6, -1.6f, -6),
        Spread = new(1.6f, 1.2f, 1.6f),
        Flutter = 0.4f,
        Spin = 380,
        Colors = [Palette.Pink, Palette.Pink.Lighter(0.4f), Palette.Leaf, Palette.Grass, Palette.Yellow],
    };

    static readonly ParticleStyle Gusts = new()
    {
        Rate = 16,
        Life = 1.2f,
        Size = 3,
        Stretch = 0.3f,
        Growth = 1.3f,
        Area = View,
        Velocity = new(9, 0, -9),
        Colors = [Color.White.Alpha(0.7f)],
    };

    static readonly ParticleStyle Fireflies = new()
    {
        Rate = 16,
        Life = 4,
        Size = 0.5f,
        Area = View,
        Spread = new(0.4f),
        Flutter = 0.25f,
        Glows = true,
        Colors = [0xF4FF9A, 0xFFE08A],
    };

    /// <summary>How far above a bar's floor its own roof is taken to be.</summary>
    const float StoreyHeight = 3.5f;

    /// <summary>How far past what stands on a floor its walks may still take it.</summary>
    const float WalkReach = 1;

    /// <summary>From the loft's floor to its eaves.</summary>
    const float LoftWalls = 3.7f;

    // The same weather, for one tile of open ground beside the rooms of the house or the store, or around a bar's upper storeys.
    static readonly ParticleStyle TileDrops = Drops with { Rate = 13 };
    static readonly ParticleStyle TileRings = Puddles with { Rate = 2.5f };
    static readonly ParticleStyle TileFlakes = Flakes with { Rate = 1.2f };

    // Over the house, whose rooms fill the view and keep the tiles' fall to its edges, a lighter fall hangs in front of it all,
    // so that the weather reads across the whole picture; drawn under the cats, it never streaks a face.
    static readonly ParticleStyle HouseDrops = Drops with { Rate = 700 };
    static readonly ParticleStyle HouseFlakes = Flakes with { Rate = 150 };

    public static EnvironmentManager Build()
    {
        var sky = new Node("Environment");
        var daylight = Daylight.AddTo(sky);
        sky.Add(new WindInTrees());
        sky.Add(new SnowCover(() => GameManager.Instance?.Node ?? HomeGameManager.Instance?.Node,
            () => EnvironmentManager.Instance?.WType == WeatherType.Snow, Shelter));
        return sky.Add(new EnvironmentManager
        {
            dayLight = daylight.Sun,
            weatherLight = daylight.Sky,
            sunRise = Tuning.All.Sky.SunRise,
            sunSet = Tuning.All.Sky.SunSet,
            nightObj = Effect("Fireflies", ("glow", Fireflies)),
            weathers =
            [
                new(WeatherType.Wind, Effect("Wind", ("leaf", Leaves), ("gust", Gusts))),
                new(WeatherType.Rain, OverTheHouse(Sheltered(Effect("Rain", ("dot", Drops), ("ring", Puddles)), ("dot", TileDrops), ("ring", TileRings)), HouseDrops)),
                new(WeatherType.Snow, OverTheHouse(Sheltered(Effect("Snow", ("dot", Flakes)), ("dot", TileFlakes)), HouseFlakes)),
            ],
        });

        Node Effect(string name, params (string Sprite, ParticleStyle Style)[] layers)
        {
            var effect = sky.AddChild(name).Hidden();
            var open = effect.AddChild("Open").With(new BeforeCamera());
            foreach (var (sprite, style) in layers)
                open.AddChild(sprite).Add(new Particles(Sprites.Get(sprite), style));
            return effect;
        }

        static Node OverTheHouse(Node effect, ParticleStyle fall)
        {
            var veil = effect.AddChild("Over the house").With(new BeforeCamera()).Hidden();
            veil.AddChild("dot").Add(new Particles(Sprites.Get("dot"), fall));
            effect.Add(new Motion((_, _) => veil.SetActive(HomeGameManager.Instance is { Node.IsActive: true })));
            return effect;
        }

        Node Sheltered(Node effect, params (string Sprite, ParticleStyle Style)[] layers)
        {
            var covered = new CoveredStoreys();
            effect.AddChild("Sheltered").Add(new ShelteredFall(effect.FindNode("Open")!, () => Rooms(covered), GroundLevel,
                [.. layers.Select(layer => (Sprites.Get(layer.Sprite), layer.Style))]));
            return effect;
        }
    }

    /// <summary>Where the open ground is: a bar's street floor stands on it.</summary>
    static float GroundLevel() => HomeGameManager.Instance == null && GameManager.Instance?.Node is { } bar ? bar.Position.Y : HouseShell.GroundLevel;

    /// <summary>The house's rooms or the store, whichever is shown, or what a bar's upper storeys roof over.</summary>
    static IReadOnlyList<ShelteredFall.Room> Rooms(CoveredStoreys covered) => HomeGameManager.Instance is { } house ? covered.InHouse(house)
        : GameManager.Instance?.Node is { } bar ? covered.Of(bar) : [];

    static List<ShelteredFall.Room> HouseRooms(HomeGameManager house)
    {
        List<ShelteredFall.Room> rooms = [];
        HouseRooms(house, rooms, house.home.FindNode("house wings"), house.homeStore?.Node.FindNode("house store"));
        return rooms;
    }

    static void HouseRooms(HomeGameManager house, List<ShelteredFall.Room> rooms, Node? wings, Node? storeRoom)
    {
        rooms.Clear();
        if (house.home.IsActive)
        {
            // The planks under the whole house, of which the room's floor covers only a part: the kitchen stands on them too.
            var planks = HouseShell.Edge + 0.2f;
            rooms.Add(new(Footprint(house.home.WorldMatrix, new Vector3(-planks, 0, -planks), new Vector3(planks, 0, planks))));
            foreach (var floor in house.architectureManager.floors)
            {
                if (floor.IsActive)
                    rooms.Add(new(Footprint(floor)));
            }
            if (wings != null)
                rooms.Add(new(Footprint(wings)));
        }
        if (house.homeStore is { Node.IsActive: true } && storeRoom != null)
            rooms.Add(new(Footprint(storeRoom)));
    }

    /// <summary>
    /// What snow cannot lie on: a bar's floors and what stands on them are under its roof, as the house's rooms are under the house's.
    /// </summary>
    static Func<Vector3, bool> Shelter()
    {
        if (HomeGameManager.Instance == null)
        {
            if (GameManager.Instance?.Node is not { } bar)
                return static place => place.Y < Grounds.WaterLevel + 0.15f;
            var (toBar, floors) = Storeys(bar);
            // Nothing but water lies as low as water, and snow melts on it. Asked some hundreds of thousands of times while the
            // snow's cover is judged, so loops rather than a query: a query's closure and enumerator for each were half of all
            // that judging a grown bar allocated.
            return place =>
            {
                if (place.Y < Grounds.WaterLevel + 0.15f)
                    return true;
                var flat = Flat(Vector3.Transform(place, toBar));
                foreach (var (area, floor) in floors)
                {
                    if (area.Contains(flat) && place.Y < floor + StoreyHeight)
                        return true;
                }
                return false;
            };
        }
        // The roofs stand above the eaves of the top storey, and take snow like any other.
        var (rooms, loft) = (HouseRooms(HomeGameManager.Instance), HomeGameManager.Instance.home.FindNode("Loft"));
        float eaves = loft is { IsActive: true } ? HouseShell.LoftLevel + LoftWalls : (float)Variants.WallHeight;
        return place =>
        {
            if (place.Y >= eaves)
                return false;
            foreach (var room in rooms)
            {
                if (room.Area.Contains(new Vector2(place.X, place.Z)))
                    return true;
            }
            return false;
        };
    }

    /// <summary>
    /// A bar's built storeys, each as far as what stands on it reaches, in the bar's own space, where its floors and walks are
    /// square to the axes: the bar stands turned, and a floor's bounds on the world's axes leave its outer corners out.
    /// </summary>
    static (Matrix4x4 ToBar, List<(Rect Area, float Floor)> Floors) Storeys(Node bar)
    {
        var toBar = Matrix4x4.Invert(bar.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        var plans = BarBuilder.LayoutOf(bar.Name).Floors;
        List<(Rect Area, float Floor)> floors = [];
        foreach (var floor in bar.Children)
        {
            if (!floor.IsActive || !floor.Name.StartsWith("Floor ", StringComparison.Ordinal))
                continue;
            Rect? area = null;
            foreach (var piece in floor.FindAll<MeshRenderer>())
            {
                var mesh = piece.Mesh;
                var footprint = mesh == null ? Rect.Around(Flat(Vector3.Transform(piece.Node.Position, toBar)), Vector2.Zero)
                    : Footprint(piece.Node.WorldMatrix * toBar, mesh.Min, mesh.Max);
                area = area?.Union(footprint) ?? footprint;
            }
            if (area is not { } found)
                continue;
            // Where nothing stands at a floor's edge, as on a deck that is the scenery's, its walks still say how far it reaches.
            if (int.TryParse(floor.Name.AsSpan("Floor ".Length), out int number) && number < plans.Length)
            {
                var reach = found.Grow(WalkReach);
                foreach (var walk in plans[number].Walks)
                {
                    var walked = Rect.Around(walk.At, walk.Size);
                    if (walked.Overlaps(reach))
                        found = found.Union(walked.Intersect(reach));
                }
            }
            floors.Add((found, floor.Position.Y));
        }
        return (toBar, floors);
    }

    /// <summary>
    /// What a bar's upper storeys roof over, for the rain and snow to keep out of. They are found again
    /// only when the bar or its number of storeys changes: the fall asks for them every step. The bar is held weakly, so
    /// that one left stays no longer for it. The house's rooms are measured again each step, into the same list, as its
    /// floors are shown and hidden as it is built.
    /// </summary>
    sealed class CoveredStoreys
    {
        readonly WeakReference<Node?> bar = new(null);
        int storeys = -1;
        List<ShelteredFall.Room> rooms = [];
        readonly List<ShelteredFall.Room> houseRooms = [];
        // The wings and the store's room, found once a house or a store rather than searched for through all it holds each
        // step; held weakly, as the bar is.
        readonly WeakReference<Node?> home = new(null), wings = new(null), store = new(null), storeRoom = new(null);

        public List<ShelteredFall.Room> InHouse(HomeGameManager house)
        {
            var shop = house.homeStore?.Node;
            HouseRooms(house, houseRooms, Found(home, house.home, wings, "house wings"), Found(store, shop, storeRoom, "house store"));
            return houseRooms;
        }

        static Node? Found(WeakReference<Node?> owner, Node? now, WeakReference<Node?> found, string name)
        {
            if (!owner.TryGetTarget(out var known) || known != now || !found.TryGetTarget(out var node) || node is not { IsAlive: true })
            {
                (node, known) = (now?.FindNode(name), now);
                owner.SetTarget(known);
                found.SetTarget(node);
            }
            return node;
        }

        public List<ShelteredFall.Room> Of(Node shown)
        {
            int built = 0;
            var children = shown.Children;
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i] is { IsActive: true } child && child.Name.StartsWith("Floor ", StringComparison.Ordinal))
                    built++;
            }
            if (built == storeys && bar.TryGetTarget(out var known) && known == shown)
                return rooms;
            return Measure(shown, built);
        }

        // Apart from the check above, so that the closure over the street's height is made only when the storeys are measured.
        List<ShelteredFall.Room> Measure(Node shown, int built)
        {
            (storeys, rooms) = (built, []);
            bar.SetTarget(shown);
            if (built < 2)
                return rooms;
            var (toBar, floors) = Storeys(shown);
            var flat = new Matrix3x2(toBar.M11, toBar.M13, toBar.M31, toBar.M33, toBar.M41, toBar.M43);
            // Under an upper storey is roofed from the street floor up, whether or not the floor below reaches that far back.
            float street = floors.Min(floor => floor.Floor);
            foreach (var (area, floor) in floors.Where(floor => floor.Floor > street))
                rooms.Add(new ShelteredFall.Room(area, flat, 0, floor - street));
            return rooms;
        }
    }

    static Vector2 Flat(Vector3 place) => new(place.X, place.Z);

    static Rect Footprint(Node piece)
    {
        var mesh = piece.Get<MeshRenderer>()?.Mesh;
        if (mesh == null)
            return Rect.Around(Flat(piece.Position), Vector2.Zero);
        return Footprint(piece.WorldMatrix, mesh.Min, mesh.Max);
    }

    /// <summary>On the ground, the box from one corner to the other, taken by the matrix from its own space.</summary>
    static Rect Footprint(Matrix4x4 matrix, Vector3 low, Vector3 high)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int n = 0; n < 4; n++)
        {
            var corner = n switch { 0 => low, 1 => high, 2 => new Vector3(low.X, 0, high.Z), _ => new Vector3(high.X, 0, low.Z) };
            var point = Flat(Vector3.Transform(corner, matrix));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return new Rect(min, max);
    }

    /// <summary>Hangs a sway on every tree that is placed in the house or its garden, whenever it comes.</summary>
    sealed class WindInTrees : Component
    {
        float untilLook;

        protected override void OnUpdate()
        {
            if ((untilLook -= Time.Delta) > 0 || HomeGameManager.Instance is not { } house)
                return;
            untilLook = 1;
            foreach (var furniture in house.furnitureContainer.FindAll<Furniture>(includeInactive: true))
            {
                if (furniture.furnitureType == FurnitureType.Tree && furniture.model.Get<WindSway>() == null)
                    furniture.model.Add(WindSway.Tree());
            }
        }
    }

    /// <summary>Stays on the camera's axis, in front of all the scenery. Seen without perspective, nothing grows for being near.</summary>
    sealed class BeforeCamera : Component
    {
        protected override void OnUpdate()
        {
            if (Camera.Main is { } camera)
                Node.Position = camera.Node.Position - camera.Node.Forward * 70;
        }
    }
}
