namespace Kerbline.Content.Scenes;

/// <summary>The scenes that the game starts in: the boot scene, and the garage it leads to.</summary>
public static class GarageContent
{
    public const string BootScene = "Boot";

    public static void Install()
    {
        // Built now, so that a broken data file stops the start before anything is shown.
        var globals = GlobalObjects.Build();
        Scene.Register(
            BootScene,
            root =>
            {
                root.Add<SceneLoader>();
            }
        );
        Scene.Register(
            XGlobal.XReadOnly.GARAGE_SCENE_NAME,
            root =>
            {
                if (UILoading.instance is null)
                    root.With(new UILoading(SoundLibrary.LoadComplete).Node, new FlagMask().Node);
                if (!XGlobal.Exists)
                    Scene.Add(globals);
                Furnish(root);
            }
        );
    }

    private static void Furnish(Node root)
    {
        Node showroom = Templates.Build(ShowroomSet.Template);
        root.With(
            Templates.Build(SceneAudio.GarageTemplate),
            showroom,
            new Node(nameof(Photographer)).With(new Photographer()),
            new TipManager().Node,
            CoinsAnimation.Create(),
            new GarageScene(showroom).Node
        );
    }
}
