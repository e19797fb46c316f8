using System.Text.Json.Nodes;

/// <summary>The button of a group of push walls: each wall starts a push cycle at the end of the press.</summary>
public sealed class WallPushTrigger : FloorButton
{
    public List<WallPush> ListWallPush = [];

    public override void EventEndStateDown()
    {
        foreach (var wall in ListWallPush)
            if (!wall.IsDestroyed) wall.SetAction();
    }

    protected override void Describe(JsonObject entry) => entry["walls"] = ListWallPush.Count;
}
