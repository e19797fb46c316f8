using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// The shop's live 3D preview: the imposter dressed by its own <see cref="SkinUI"/> and the pet on show,
/// standing away from the room in the room's light and turning slowly, drawn by a camera into a picture the
/// shop screen shows. The stage is on only while a screen shows it.
/// </summary>
public sealed class ShopStage : Component
{
    public const int PictureSize = 640;

    public static readonly Vector3 StageAt = new(1000f, 0f, 0f);

    /// <summary>Degrees either side of facing the camera, and how fast the turn swings (radians a second).</summary>
    public float swing = 40f;
    public float swingSpeed = 0.9f;

    public ModelStage? model;
    public SkinUI? skinUI;
    public Pet? pet;
    public Transform? character;
    public Transform? petSpot;

    public RenderTexture? Picture => model?.texture;

    private float _t;

    public static ShopStage Build()
    {
        var model = ModelStage.Build("ShopStage", PictureSize, PictureSize, StageAt);
        var root = model.GameObject;
        var stage = root.AddComponent(new ShopStage { model = model });

        var parts = CharacterModel.Build(model.pivot, CharacterColors.Imposter, "Imposter");
        parts.Root.Transform.LocalPosition = new Vector3(0.28f, 0, 0);
        stage.character = parts.Root.Transform;
        stage.skinUI = CostumeDressing.Dress(parts, CharacterColors.Imposter.Suit);

        var spot = new GameObject("PetSpot", model.pivot).Transform;
        spot.LocalPosition = new Vector3(-0.5f, 0, -0.15f);
        stage.petSpot = spot;
        var pets = Enum.GetValues<PetType>().Select(t => PetModels.Build(t, spot)).ToList();
        stage.pet = spot.GameObject.AddComponent(new Pet { pets = pets });

        ModelShapes.Shape("Pedestal", root.Transform, ShapeKind.Cylinder, new Vector3(0, -0.04f, 0), new Vector3(2f, 0.08f, 1.4f),
            new Color(0.3f, 0.34f, 0.5f));

        // The room's sun comes from -z, so the camera stands there and the models face it.
        if (model.camera is { } cam)
        {
            cam.Transform.LocalPosition = new Vector3(0, 1.25f, -4.2f);
            cam.Transform.LocalEulerAngles = new Vector3(10, 0, 0);
        }
        ModelStage.OnStageLayer(root);
        return stage;
    }

    private int _viewers;

    /// <summary>A screen began showing the preview: the camera draws while anyone looks.</summary>
    public void AddViewer() => SetViewers(_viewers + 1);

    public void RemoveViewer() => SetViewers(Math.Max(0, _viewers - 1));

    // The whole stage is off while nobody looks: it costs nothing then, and wakes dressed in what is worn.
    private void SetViewers(int count)
    {
        _viewers = count;
        if (model is { IsDestroyed: false } m) m.SetVisible(count > 0);
    }

    public bool IsLive => model is { IsDestroyed: false, GameObject.ActiveSelf: true };

    // Real time: the preview keeps turning whatever the game's time scale.
    protected override void Update()
    {
        if (!IsLive) return;
        _t += Engine.Time.UnscaledDeltaTime;
        var yaw = 180f + swing * MathF.Sin(_t * swingSpeed);
        if (character is not null) character.LocalEulerAngles = new Vector3(0, yaw, 0);
        if (petSpot is not null) petSpot.LocalEulerAngles = new Vector3(0, yaw + 15f, 0);
    }

    /// <summary>What the preview shows now: hat, skin and pet type values (-1 for none).</summary>
    public (int Hat, int Skin, int Pet) Showing => (skinUI?.hatcurrent ?? -1, skinUI?.skincurrent ?? -1, pet?.petType ?? -1);
}

/// <summary>A picture of the <see cref="ShopStage"/> on a screen; the stage draws while any such picture is on.</summary>
public sealed class StageView : Component
{
    public ShopStage? stage;

    public static StageView Attach(ShopStage stage, Transform parent, System.Numerics.Vector2 anchor, System.Numerics.Vector2 position, float size)
    {
        var el = Ventshade.Platform.Ui.UiFactory.Element("StageView", parent, anchor, position, new System.Numerics.Vector2(size, size));
        el.GameObject.AddComponent(new Ventshade.Platform.Ui.UiRawImage { Texture = stage.Picture, RaycastTarget = false });
        return el.GameObject.AddComponent(new StageView { stage = stage });
    }

    protected override void OnEnable() => stage?.AddViewer();

    protected override void OnDisable()
    {
        if (stage is { IsDestroyed: false } s) s.RemoveViewer();
    }
}
