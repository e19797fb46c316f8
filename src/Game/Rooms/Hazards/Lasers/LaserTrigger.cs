using System.Text.Json.Nodes;
using Ventshade.Platform;
using Ventshade.Platform.Physics;

/// <summary>
/// The button of a group of laser gates: each completed press switches the whole group over; letting go does
/// nothing to the gates. Its cap shows the group's state in the designer's two colours.
/// </summary>
public sealed class LaserTrigger : FloorButton
{
    public bool IsEnable = true;
    public Color ColorEnable = new(1f, 0.25f, 0.25f);
    public Color ColorDisable = new(0.31f, 0.82f, 0.44f);
    public List<DoorLaser> Doors = [];

    protected override void Start() => UpdateState();

    public void UpdateState()
    {
        MeshButton.Color = IsEnable ? ColorEnable : ColorDisable;
        foreach (var gate in Doors)
            if (!gate.IsDestroyed) gate.UpdateState(IsEnable);
    }

    public override void EventEndStateDown()
    {
        IsEnable = !IsEnable;
        UpdateState();
    }

    public override void EventEndStateUp() => Engine.Log.Info("Event Up");

    protected override void OnPress(ColliderComponent body) => Engine.Log.Info($"{body.GameObject.InstanceId} Down");

    protected override void OnRelease(ColliderComponent body) => Engine.Log.Info("Up");

    protected override void Describe(JsonObject entry) => entry["isEnable"] = IsEnable;
}
