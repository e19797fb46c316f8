/*
 * Components that tests attach to a game object to animate the scene, record key input or quit at
 * a set frame; each does its work in Update.
 */
using Ventshade.Platform.Input;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Scene;

namespace Ventshade.Desktop.Tests.Windowed;

/// <summary>Rebuilds its fans every frame, as the vision code does.</summary>
public sealed class FanSweeper : Component
{
    public List<DynamicMeshRenderer> Fans { get; } = [];

    protected override void Update()
    {
        // Swings 15 degrees to either side, once in about 3.1 seconds.
        var sweep = 15f * MathF.Sin((float)Engine.Time.Time * 2f);
        foreach (var fan in Fans) SmokeScene.Rebuild(fan, sweep);
    }
}

/// <summary>Keeps what the keyboard did, frame by frame.</summary>
public sealed class KeyRecorder : Component
{
    public int EscapePresses { get; private set; }

    public string Typed { get; private set; } = "";

    protected override void Update()
    {
        if (Engine.Input.WasPressed(Key.Escape)) EscapePresses++;
        foreach (var c in Engine.Input.TypedCharacters) Typed += c;
    }
}

public sealed class QuitOnFrame : Component
{
    public int Frame { get; init; }

    protected override void Update()
    {
        // With Frame 3 this fires while FrameCount is 2, during the third update.
        if (Engine.Time.FrameCount + 1 >= Frame) Engine.Quit();
    }
}
