using System.Numerics;
using System.Text.Json.Nodes;
using R3;
using Ventshade.Platform.Physics;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

/// <summary>
/// A conveyor belt. While the level plays it pushes whatever stands on it along the belt and turns the player
/// to ride it; it stands still before play and from the moment a crew member catches the player, until play
/// starts again or he is revived. A hazard death does not stop it.
/// </summary>
public sealed class Conveyor : Component, IReportsState
{
    /// <summary>Stripes of the belt's pattern per turn of <see cref="dx"/>.</summary>
    public const float StripesPerScroll = 3f;

    /// <summary>The belt's surface line: its right is the way the belt carries.</summary>
    public required LineRenderer LineRender;

    public float Speed = 2f;

    /// <summary>The belt pattern's scroll, 0..1.</summary>
    public float dx;

    public bool IsEnable = true;

    /// <summary>The belt itself; its x scale is its length.</summary>
    public required Transform Body;

    public List<IConveyor> Targets = [];

    /// <summary>The way the belt carries, as laid by <see cref="SetLine"/>.</summary>
    public Vector3 Direction;

    /// <summary>The moving stripes that stand for the belt's scrolling texture.</summary>
    public required BeltStripes Stripes;

    protected override void Awake()
    {
        // At creation, not first run: the room is built in the frame that publishes its PrePlay.
        Broadcast.Receive<StateGame>().Subscribe(OnStateGame).AddTo(this);
        Broadcast.Receive<EventMsg>().Subscribe(OnMessage).AddTo(this);
    }

    private void OnStateGame(StateGame state)
    {
        switch (state)
        {
            case StateGame.Play:
            case StateGame.Revival:
                IsEnable = true;
                break;
            case StateGame.PrePlay:
                Targets = [];
                IsEnable = false;
                break;
        }
    }

    private void OnMessage(EventMsg message)
    {
        if (message == EventMsg.ImposterIsShow) IsEnable = false;
    }

    protected override void Update()
    {
        if (!IsEnable) return;
        dx += Engine.Time.DeltaTime * Speed;
        if (dx > 1f) dx = 0f;
        Stripes.Place(dx * StripesPerScroll);
        LineRender.DashScroll = (1f + dx) * LaserModel.DashPeriod;
    }

    protected override void OnTriggerStay(ColliderComponent other)
    {
        if (!IsEnable || other.GameObject.GetComponent<IConveyor>() is not { } rider) return;
        rider.SmoothLookat(-LineRender.Transform.Up);
        rider.AddVelocity(LineRender.Transform.Right * Speed);
    }

    /// <summary>
    /// Lays the surface line along the belt, 0.15 above its middle and 0.3 short of each end, lying flat with its
    /// right along the belt. The line turns with the belt, so a belt laid the other way carries the other way.
    /// </summary>
    public void SetLine()
    {
        var half = MathF.Max(0.05f, Body.LossyScale.X / 2f - 0.3f);
        var line = LineRender.Transform;
        line.LocalPosition = Body.LocalPosition + new Vector3(0, 0.15f, 0);
        line.LocalEulerAngles = new Vector3(90, 0, 0);
        LineRender.UseWorldSpace = false;
        LineRender.Points.Clear();
        LineRender.Points.Add(new Vector3(-half, 0, 0));
        LineRender.Points.Add(new Vector3(half, 0, 0));
        Direction = line.Right;
    }

    public void ReportState(JsonObject state) => HazardReport.Add(state, "conveyors", new JsonObject
    {
        ["name"] = Name,
        ["isEnable"] = IsEnable,
        ["direction"] = new JsonArray(HazardReport.Round(Direction.X), HazardReport.Round(Direction.Z)),
    });
}
