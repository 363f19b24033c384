namespace Brello.Content.Models.Previews;

/// <summary>
/// The cats that panels show live. Each stands alone before its own camera, far below the world and on a layer of its own.
/// Every picture is square and leaves room for a tall hat and a tool.
/// </summary>
public static class PreviewRigs
{
    const int Layer = 8;
    const float Spacing = 30;

    public static RawImageManager Build()
    {
        var root = new Node("Previews") { LocalPosition = new Vector3(0, -1000, 0), Layer = Layer };
        int booths = 0;
        Node Group(string name) => root.AddChild(name).Hidden();
        Node Booth(Node group) => group.AddChild("Booth", new Vector3(Spacing * booths++, 0, 0));

        Node outfit = Group("Wardrobe"), invite = Group("Invite"), daily = Group("Daily"), gacha = Group("Lottery"), loading = Group("Loading");
        var stall = Booth(loading);
        TitleStall.Build(stall);
        var title = Film(stall, pixels: 1080, centerHeight: 1.95f, halfHeight: 3.15f, still: true);

        // The title is large and shown while everything else is being made, so it is drawn once rather than every frame, and
        // kept from one loading screen to the next.
        title.Camera.Node.Add(new StillCamera());
        return root.Add(new RawImageManager
        {
            rawControllers =
            [
                new(RawType.RawCheffOutfit, [Cat(Booth(outfit), "ginger", 640)]),
                new(RawType.RawWaiterOutfit, [Cat(Booth(outfit), "tuxedo", 640)]),
                new(RawType.RawInvite, [.. Enumerable.Range(0, InviteHelperManager.Candidates).Select(_ => Cat(Booth(invite), "ginger", 400))]),
                new(RawType.RawDaily, [Cat(Booth(daily), "snow", 400)]),
                new(RawType.RawGacha, [Cat(Booth(gacha), "ginger", 720)]),
            ],
            panelOutfit = outfit,
            panelInvite = invite,
            panelDaily = daily,
            panelGacha = gacha,
            panelLoadScene = loading,
            loadingPicture = title.Picture,
        });
    }

    static MyRaw Cat(Node booth, string coat, float pixels)
    {
        var turntable = booth.AddChild("Turntable", yaw: -14);
        var cat = turntable.Adopt(new CatRig(coat));
        var (picture, camera) = Film(booth, pixels, centerHeight: 1.25f, halfHeight: 1.55f);
        return new MyRaw
        {
            rawSkin = picture,
            cameraSkin = camera,
            model = turntable,
            anim = cat.Animator,
            equipOutfit = cat.Dressable(),
        };
    }

    static (RenderTexture Picture, Camera Camera) Film(Node booth, float pixels, float centerHeight, float halfHeight, bool still = false)
    {
        var picture = new RenderTexture("Preview", new Vector2(pixels)) { Still = still };
        var eye = booth.AddChild("Camera", new Vector3(0, centerHeight, 0));
        eye.LocalEuler = new Vector3(14, 180, 0);
        return (picture, eye.Add(new Camera { Target = picture, Size = halfHeight, LayerMask = 1 << Layer, Background = Color.Clear }));
    }
}
