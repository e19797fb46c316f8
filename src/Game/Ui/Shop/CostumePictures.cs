using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// The picture of every costume, drawn once from its own model: a hat on the imposter's head, the imposter in
/// a skin, a pet on its own. A studio away from the room builds one subject per frame for a camera that draws
/// only the stage layer into that item's picture, then packs up. Until its frame has been drawn (and
/// always in a headless run) a picture is empty.
/// </summary>
public sealed class CostumePictures : Component
{
    public const int Size = 256;

    /// <summary>Where the studio stands, far from any room.</summary>
    public static readonly Vector3 StudioAt = new(2000f, 0f, 0f);

    private readonly Dictionary<(CustomeType, int), RenderTexture> _pictures = [];
    private readonly List<(CustomeType Kind, int Type)> _queue = [];
    private Camera? _camera;
    private CharacterModelParts? _model;
    private GameObject? _subject;
    private int _next;

    /// <summary>The picture of an item (empty until drawn), or null for an item outside the tables.</summary>
    public RenderTexture? Of(CustomeType kind, int type) => _pictures.GetValueOrDefault((kind, type));

    /// <summary>Whether every picture has had its turn in front of the camera.</summary>
    public bool IsDone => _next > _queue.Count;

    protected override void Awake()
    {
        Add(CustomeType.HatType, Enum.GetValues<HatType>().Length);
        Add(CustomeType.SkinType, Enum.GetValues<SkinType>().Length);
        Add(CustomeType.PetTye, Enum.GetValues<PetType>().Length);

        Transform.Position = StudioAt;
        var cam = new GameObject("PictureCamera", Transform);
        _camera = cam.AddComponent(new Camera
        {
            Orthographic = true,
            CullingMask = 1 << ModelStage.Layer,
            BackgroundColor = Color.Clear,
            NearClip = 0.1f,
            FarClip = 12f,
            Depth = -100,
        });
        // The room's sun comes from -z: the subjects face it, and so does the camera.
        cam.Transform.LocalPosition = new Vector3(0, 0, -5f);
        _model = CharacterModel.Build(Transform, CharacterColors.Imposter, "Sitter");
        _model.Root.Transform.LocalEulerAngles = new Vector3(0, 200, 0);
        ModelStage.OnStageLayer(GameObject);
        _model.Root.SetActive(false);
        _camera.Enabled = false;
    }

    private void Add(CustomeType kind, int count)
    {
        for (var i = 0; i < count; i++)
        {
            _queue.Add((kind, i));
            _pictures[(kind, i)] = new RenderTexture(Size, Size) { Keep = true };
        }
    }

    // One subject per frame: this frame's is drawn at the end of it, the next frame clears it away.
    protected override void Update()
    {
        if (_camera is null || _model is null || IsDone) return;
        ClearSubject();
        if (_next == _queue.Count)
        {
            _next++;
            _camera.Enabled = false;
            GameObject.Destroy(_model.Root);
            return;
        }
        var (kind, type) = _queue[_next++];
        Pose(kind, type);
        _camera.TargetTexture = _pictures[(kind, type)];
        _camera.Enabled = true;
    }

    private void Pose(CustomeType kind, int type)
    {
        var model = _model!;
        model.Root.SetActive(kind != CustomeType.PetTye);
        CharacterModel.Paint(model.Suit, kind == CustomeType.SkinType ? SkinModels.SuitOf((SkinType)type) : CharacterColors.Imposter.Suit);
        switch (kind)
        {
            case CustomeType.HatType:
                _subject = HatModels.Build((HatType)type, model.HatPoint);
                Frame(centreY: 1.14f, halfHeight: 0.6f);
                break;
            case CustomeType.SkinType:
                _subject = SkinModels.BuildOutfit((SkinType)type, model.SkinPoint);
                Frame(centreY: 0.52f, halfHeight: 0.58f);
                break;
            default:
                _subject = PetModels.Build((PetType)type, Transform);
                _subject.Transform.LocalEulerAngles = new Vector3(0, 205, 0);
                Frame(centreY: 0.27f, halfHeight: 0.34f);
                break;
        }
        ModelStage.OnStageLayer(_subject);
    }

    private void Frame(float centreY, float halfHeight)
    {
        _camera!.OrthographicSize = halfHeight;
        _camera.Transform.LocalPosition = new Vector3(0, centreY, -5f);
    }

    private void ClearSubject()
    {
        if (_subject is { IsDestroyed: false } s) GameObject.DestroyImmediate(s);
        _subject = null;
    }
}
