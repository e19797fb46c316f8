using System.Text.Json.Nodes;
using Ventshade.Platform.Physics;

/// <summary>The button of a group of traps: they rise at the end of its press and sink at the end of its release.</summary>
public sealed class TrapTrigger : FloorButton
{
    public List<TrapObject> ListTrapObject = [];

    public override void EventEndStateDown()
    {
        foreach (var trap in ListTrapObject)
            if (!trap.IsDestroyed) trap.SetUp();
    }

    public override void EventEndStateUp()
    {
        foreach (var trap in ListTrapObject)
            if (!trap.IsDestroyed) trap.SetDown();
    }

    protected override void OnPress(ColliderComponent body) => Engine.Log.Info(body.Tag);

    protected override void OnRelease(ColliderComponent body) => Engine.Log.Info(body.Tag);

    protected override void Describe(JsonObject entry) => entry["traps"] = ListTrapObject.Count;
}
