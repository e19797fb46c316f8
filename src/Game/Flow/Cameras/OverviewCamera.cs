using System.Numerics;
using R3;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// The fixed camera: looks down on the room at a steep angle from the near side and stands just far enough
/// back that the whole floor and the tops of its walls fit the part of the window the buttons leave free
/// (<see cref="ScreenLayout.RoomArea"/>: between the bands in portrait, between the side columns in landscape),
/// while the floor, and a crew member standing anywhere on it, stays clear of every button
/// (<see cref="ScreenLayout.FloorArea"/>: the start menu's bands may lie over the border walls, never the floor).
/// A new room is framed for the start menu; when play starts the camera eases in to the play HUD's larger area.
/// </summary>
public sealed class OverviewCamera : Component
{
    public const float Pitch = 62f;
    public const float FieldOfView = 40f;

    /// <summary>Share of the window kept free around the room on each side.</summary>
    public const float Margin = 0.04f;

    /// <summary>Seconds the camera takes to ease from the menu's framing to the play framing.</summary>
    public const float EaseSeconds = 0.35f;

    /// <summary>Height over the floor kept clear of the bands: a crew member's head, the vent's rim.</summary>
    public const float CrewHeight = 1.2f;

    private Vector3 _center;
    private Vector3 _half;
    private Vector2 _floorHalf;
    private float _height;
    // The interface's size: a larger one has deeper bands round the room.
    private float UiScale => PlayerSettings.Of(Engine).Current.UiScale;

    private (int W, int H, float UiScale) _framedFor;
    private bool _hasRoom;
    private RoomView _view = RoomView.Menu;

    // A bonus room keeps the menu's framing while played: its counters row sits where the play band ends.
    private bool _zoomsInToPlay = true;

    // 0 framed for the menu, 1 for play; eases towards the view's end.
    private float _blend;
    private float _framedBlend = -1f;

    public Camera? Camera => GameObject.GetComponent<Camera>();

    /// <summary>Frames a floor of <paramref name="floorSize"/> (walls of <paramref name="wallHeight"/> round it) at <paramref name="center"/>.</summary>
    public void Frame(Vector3 center, Vector2 floorSize, float wallHeight, bool zoomsInToPlay = true)
    {
        _zoomsInToPlay = zoomsInToPlay;
        _center = center;
        var border = WallBuilder.BorderThickness;
        _floorHalf = floorSize / 2;
        _half = new Vector3(_floorHalf.X + border, 0, _floorHalf.Y + border);
        _height = wallHeight;
        _hasRoom = true;
        _view = RoomView.Menu;
        _blend = 0f;
        Refit();
    }

    public void Frame(BaseRoom room) =>
        Frame(room.Transform.Position, room.FloorSize, room.WallHeight, room.Type is TypeLevel.Level or TypeLevel.Boss);

    protected override void Awake() =>
        Broadcast.Receive<StateGame>().Subscribe(s => _view = s == StateGame.PrePlay ? RoomView.Menu : RoomView.Play).AddTo(this);

    protected override void LateUpdate()
    {
        var goal = _view == RoomView.Play && _zoomsInToPlay ? 1f : 0f;
        if (_blend != goal)
        {
            var step = Engine.Time.UnscaledDeltaTime / EaseSeconds;
            _blend = goal > _blend ? Math.Min(goal, _blend + step) : Math.Max(goal, _blend - step);
        }
        if (_hasRoom && (_framedFor != (Engine.Screen.Width, Engine.Screen.Height, UiScale) || _framedBlend != _blend)) Refit();
    }

    private void Refit()
    {
        var cam = Camera;
        if (cam is null) return;
        cam.Orthographic = false;
        cam.FieldOfView = FieldOfView;
        var w = Math.Max(1, Engine.Screen.Width);
        var h = Math.Max(1, Engine.Screen.Height);
        _framedFor = (Engine.Screen.Width, Engine.Screen.Height, UiScale);
        Transform.LocalRotation = Angles.FromEuler(Pitch, 0, 0);
        var forward = Transform.Forward;

        // The smallest distance at which every corner of the room lies inside the free area and the floor inside
        // the part no button reaches, the camera slid along its own up and right axes so the room sits in the
        // middle of what it may take rather than of the window.
        _framedBlend = _blend;
        var ease = _blend * _blend * (3f - 2f * _blend);
        var area = PixelRect.Lerp(ScreenLayout.RoomArea(w, h, RoomView.Menu, UiScale), ScreenLayout.RoomArea(w, h, RoomView.Play, UiScale), ease);
        var floorArea = PixelRect.Lerp(ScreenLayout.FloorArea(w, h, RoomView.Menu, UiScale), ScreenLayout.FloorArea(w, h, RoomView.Play, UiScale), ease);
        float lo = 1f, hi = 400f;
        for (var i = 0; i < 40; i++)
        {
            var mid = (lo + hi) / 2;
            Place(cam, mid, w, h, area, floorArea);
            if (Fits(cam, w, h, area) && FloorFits(cam, w, h, floorArea)) hi = mid;
            else lo = mid;
        }
        Place(cam, hi, w, h, area, floorArea);
    }

    private void Place(Camera cam, float distance, int w, int h, PixelRect area, PixelRect floorArea)
    {
        var forward = Transform.Forward;
        Transform.LocalPosition = _center - forward * distance;
        var (min, max) = Projected(cam, w, h, floor: false);
        if (!float.IsFinite(min.X) || !float.IsFinite(max.X)) return;
        // Pixels to world units at the room's depth; moving the camera down moves the picture up, moving it
        // right moves the picture left.
        var worldPerPixel = 2f * distance * MathF.Tan(cam.FieldOfView * MathF.PI / 360f) / h;
        var shift = (area.Center - (min + max) / 2) * worldPerPixel;
        Transform.LocalPosition += Transform.Up * shift.Y - Transform.Right * shift.X;

        // Where the menu's bands reach over the picture's edges, the floor may be held off one band more than the
        // other: the picture then slides to the middle of the room left above and below it.
        (min, max) = Projected(cam, w, h, floor: false);
        var (floorMin, floorMax) = Projected(cam, w, h, floor: true);
        if (!float.IsFinite(min.Y) || !float.IsFinite(floorMin.Y)) return;
        var marginY = h * Margin * 0.5f;
        var up = MathF.Min(min.Y - area.Top - marginY, floorMin.Y - floorArea.Top);
        var down = MathF.Min(area.Bottom - marginY - max.Y, floorArea.Bottom - floorMax.Y);
        Transform.LocalPosition += Transform.Up * ((down - up) / 2 * worldPerPixel);
    }

    /// <summary>The window rectangle the room's corners (or the floor's, up to a crew member's head) project to.</summary>
    private (Vector2 Min, Vector2 Max) Projected(Camera cam, int w, int h, bool floor)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var corner = 0; corner < 8; corner++)
        {
            var s = cam.WorldToScreenPoint(floor ? FloorCorner(corner) : Corner(corner), w, h);
            if (!(s.Z > cam.NearClip)) return (new Vector2(float.NaN), new Vector2(float.NaN));
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return (min, max);
    }

    private Vector3 Corner(int corner) =>
        _center + new Vector3((corner & 1) == 0 ? -_half.X : _half.X, (corner & 4) == 0 ? 0 : _height, (corner & 2) == 0 ? -_half.Z : _half.Z);

    private Vector3 FloorCorner(int corner) =>
        _center + new Vector3((corner & 1) == 0 ? -_floorHalf.X : _floorHalf.X, (corner & 4) == 0 ? 0 : CrewHeight, (corner & 2) == 0 ? -_floorHalf.Y : _floorHalf.Y);

    private static bool Inside(Vector3 s, Camera cam, PixelRect area, float marginX, float marginY) =>
        s.Z > cam.NearClip && s.X >= area.Left + marginX && s.X <= area.Right - marginX && s.Y >= area.Top + marginY && s.Y <= area.Bottom - marginY;

    private bool FloorFits(Camera cam, int w, int h, PixelRect area)
    {
        for (var corner = 0; corner < 8; corner++)
            if (!Inside(cam.WorldToScreenPoint(FloorCorner(corner), w, h), cam, area, 0, 0)) return false;
        return true;
    }

    private bool Fits(Camera cam, int w, int h, PixelRect area)
    {
        var marginX = w * Margin * (ScreenLayout.IsLandscape(w, h) ? 0.5f : 1f);
        var marginY = h * Margin * 0.5f;
        for (var corner = 0; corner < 8; corner++)
            if (!Inside(cam.WorldToScreenPoint(Corner(corner), w, h), cam, area, marginX, marginY)) return false;
        return true;
    }
}
