using System.Text.Json.Nodes;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>A component that adds its part of the game state to a snapshot (for testers and tools).</summary>
public interface IReportsState
{
    void ReportState(JsonObject state);
}

/// <summary>
/// A JSON picture of the running game: scenes, frame, managers, open screens, and whatever every
/// <see cref="IReportsState"/> component adds. Written by <c>--state-out</c>.
/// </summary>
public static class GameStateSnapshot
{
    public static JsonObject Capture(Engine engine)
    {
        var state = new JsonObject
        {
            ["frame"] = engine.Time.FrameCount,
            ["gameTime"] = Math.Round(engine.Time.Time, 3),
            ["timeScale"] = Math.Round(engine.Time.TimeScale, 3),
            ["timeHeldBy"] = new JsonArray(engine.Time.Claims.Holders.Select(h => (JsonNode?)h).ToArray()),
            ["activeScene"] = engine.Scenes.ActiveScene.Name,
            ["loadedScenes"] = new JsonArray(engine.Scenes.LoadedScenes.Select(s => (JsonNode?)s.Name).ToArray()),
            ["managers"] = Managers(engine),
            ["screens"] = OpenScreens(engine),
        };
        foreach (var reporter in engine.FindObjectsOfType<IReportsState>()) reporter.ReportState(state);
        return state;
    }

    private static JsonObject Managers(Engine engine)
    {
        var managers = new JsonObject();
        foreach (var name in new[]
                 {
                     "TrackingManager", "RemoteConfigManager", "TickManager", "AdManager", "GameManager", "GameController",
                     "UIManager", "SoundManager",
                 })
        {
            managers[name] = engine.AllObjects.Any(o => !o.IsDestroyed && o.Components.Any(c => c.GetType().Name == name));
        }
        return managers;
    }

    /// <summary>Top-level UI panels that are showing.</summary>
    private static JsonArray OpenScreens(Engine engine)
    {
        var screens = new JsonArray();
        foreach (var canvas in engine.FindObjectsOfType<UiCanvas>())
            foreach (var child in canvas.Transform.Children)
                if (child.GameObject.ActiveInHierarchy) screens.Add(child.GameObject.Name);
        return screens;
    }
}
