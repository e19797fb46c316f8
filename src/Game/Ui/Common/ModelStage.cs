using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// A little stage far from the rooms where a screen's 3D model stands: a camera that sees only the stage's
/// layer draws it into a picture, lit by the room's own light, which a <see cref="UiRawImage"/> shows. The
/// whole stage is off while its screen is closed, so it costs nothing then.
/// </summary>
public sealed class ModelStage : Component
{
    /// <summary>The layer stage models are drawn on; gameplay cameras leave it out.</summary>
    public const int Layer = 18;

    /// <summary>Far enough from every room that no gameplay camera looks this way.</summary>
    public static readonly Vector3 DefaultSpot = new(1000f, 0f, 1000f);

    public Camera? camera;

    /// <summary>What the model stands on; turning it turns the model.</summary>
    public Transform? pivot;

    public RenderTexture? texture;

    public void SetVisible(bool on) => GameObject.SetActive(on);

    public void ResetRotation()
    {
        if (pivot is not null) pivot.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Builds a stage with a camera framing a model about one unit tall standing at its centre.</summary>
    public static ModelStage Build(string name, int width, int height, Vector3? spot = null, float fieldOfView = 30f)
    {
        var go = new GameObject(name) { Layer = Layer };
        go.Transform.Position = spot ?? DefaultSpot;
        var pivot = new GameObject("Pivot", go.Transform) { Layer = Layer };
        var texture = new RenderTexture(width, height);
        var eye = new GameObject("StageCamera", go.Transform) { Layer = Layer };
        eye.Transform.LocalPosition = new Vector3(0f, 1.05f, 2.9f);
        var camera = eye.AddComponent(new Camera
        {
            TargetTexture = texture,
            CullingMask = 1 << Layer,
            FieldOfView = fieldOfView,
            BackgroundColor = Color.Clear,
            Depth = -100,
        });
        eye.Transform.LookAt(go.Transform.Position + new Vector3(0f, 0.5f, 0f));
        var stage = go.AddComponent(new ModelStage { camera = camera, pivot = pivot.Transform, texture = texture });
        go.SetActive(false);
        return stage;
    }

    /// <summary>Puts a tree on the stage's layer, so only the stage camera draws it.</summary>
    public static void OnStageLayer(GameObject root)
    {
        root.Layer = Layer;
        foreach (var child in root.Transform.Children) OnStageLayer(child.GameObject);
    }

    /// <summary>The imposter on the stage, facing the camera, with every weapon ready in his hand.</summary>
    public ImposterWeapon AddImposter()
    {
        var parts = CharacterModel.Build(pivot, CharacterColors.Imposter);
        var animator = parts.Root.AddComponent(new Animator { Controller = CharacterAnimations.Character() });
        parts.Root.AddComponent(new CharacterPose { Parts = parts });
        var weapon = PlayerTemplates.AddWeapons(parts.Root, parts, animator);
        // Turned well to the side: a weapon held out towards the camera would be seen end-on, a knife as a grey block.
        parts.Root.Transform.LocalRotation = Angles.FromYaw(-60f);
        OnStageLayer(GameObject);
        return weapon;
    }
}
