/*
 * Plays short JSON input scripts into the engine's input state and checks what the game would see
 * in each frame. The fixture's host runs frames of 0.1 s; where a frame has to be looked into, the
 * test calls ApplyDue itself with a time, reads the input, and then runs a frame to end it.
 * Presses and releases are seen for one frame only, so they must be read before that next frame.
 */
using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Input.Script;

namespace Ventshade.Platform.Tests.Input.Script;

public sealed class InputScriptPlayerTests
{
    private readonly EngineFixture _f = new();

    private InputState Input => _f.Engine.Input;

    [Fact]
    public void A_press_a_move_and_a_release_due_in_one_slow_frame_reach_the_game_where_they_were_scripted()
    {
        var player = new InputScriptPlayer(InputScript.Parse("""
            [{"t":0.31,"pointer":[10,20],"down":true},{"t":0.32,"pointer":[30,40]},{"t":0.33,"up":true}]
            """));

        // Frames of 0.1 s: the three entries all fall due at the start of the fourth frame (0.3 .. 0.4 s).
        _f.Host.RunFrames(player, 3);
        // The three frames start at 0, 0.1 and 0.2 s, all before the first entry at 0.31.
        Assert.False(Input.PointerHeld);
        player.ApplyDue(Input, 0.4);

        // The press lands where it was scripted; the move waits a frame instead of carrying the press away
        // with it, and the release comes with the move.
        Assert.True(Input.PointerPressed);
        // Still held although the release at 0.33 is already due: it may not overtake the waiting
        // move.
        Assert.True(Input.PointerHeld);
        Assert.Equal(new Vector2(10, 20), Input.PointerPosition);
        _f.Host.RunFrame();
        // Nothing new falls due here; this call delivers what the last one held back.
        player.ApplyDue(Input, 0.5);
        Assert.True(Input.PointerReleased);
        Assert.False(Input.PointerHeld);
        Assert.Equal(new Vector2(30, 40), Input.PointerPosition);
        Assert.True(player.IsFinished);
    }

    [Fact]
    public void A_press_and_release_at_one_place_due_in_one_frame_both_reach_the_game()
    {
        // With no move between them the release has nothing to wait for, so pressed and released
        // are both set in one frame and held is already false.
        var player = new InputScriptPlayer(InputScript.Parse("""[{"t":0.31,"pointer":[10,20],"down":true},{"t":0.33,"up":true}]"""));

        _f.Host.RunFrames(player, 3);
        player.ApplyDue(Input, 0.4);

        Assert.True(Input.PointerPressed);
        Assert.True(Input.PointerReleased);
        Assert.False(Input.PointerHeld);
        Assert.True(player.IsFinished);
    }

    [Fact]
    public void Entries_fall_due_on_the_frame_that_starts_at_their_time()
    {
        var player = new InputScriptPlayer(InputScript.Parse("""[{"t":1.0,"key":"W","down":true}]"""));

        _f.Host.RunFrames(player, 10); // frames of 0.1 s starting at 0, 0.1 .. 0.9
        Assert.False(Input.IsHeld(Key.W));
        // The player has to allow a small tolerance, or an entry would come a whole frame late.
        player.ApplyDue(Input, 0.99999999); // a clock summed from float deltas lands a hair short

        Assert.True(Input.WasPressed(Key.W));
        Assert.True(player.IsKeyHeld(Key.W));
    }

    [Fact]
    public void A_tapped_key_is_held_for_one_frame_then_released()
    {
        // A key entry with neither down nor up is a tap: the player adds the release itself, a
        // frame later.
        var player = new InputScriptPlayer(InputScript.Parse("""[{"t":0,"key":"Escape"},{"t":0,"text":"ok"}]"""));

        player.ApplyDue(Input, 0);
        Assert.True(Input.WasPressed(Key.Escape));
        Assert.Equal("ok", new string(Input.TypedCharacters.ToArray()));
        // The release is still owed, so the script isn't finished although its entries have all
        // been applied.
        Assert.False(player.IsFinished);
        _f.Host.RunFrame();

        player.ApplyDue(Input, 0.1);
        Assert.True(Input.WasReleased(Key.Escape));
        Assert.False(player.IsKeyHeld(Key.Escape));
        Assert.True(player.IsFinished);
    }

    [Fact]
    public void A_button_entry_without_a_position_keeps_the_pointer_where_it_was()
    {
        Input.SetPointer(new Vector2(5, 6), false);
        var player = new InputScriptPlayer(InputScript.Parse("""[{"t":0,"down":true},{"t":0,"stick":[0.5,-0.5]}]"""));

        // The script takes the pointer over only when a pointer entry is applied, not when it is
        // loaded.
        Assert.False(player.OwnsPointer);
        player.ApplyDue(Input, 0);

        Assert.True(player.OwnsPointer);
        Assert.Equal(new Vector2(5, 6), Input.PointerPosition);
        Assert.True(Input.PointerHeld);
        Assert.Equal(new Vector2(0.5f, -0.5f), Input.GamepadLeftStick);
    }
}
