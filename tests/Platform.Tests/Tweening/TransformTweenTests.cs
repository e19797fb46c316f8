/*
 * Checks the tweens started from a scene object's transform: moves, rotations, scales, paths and
 * shakes, plus what happens to them when the object is destroyed. Each test creates game objects,
 * starts tweens on their transforms and steps the shared host, whose frames advance the tweens.
 * xUnit builds a new instance of the class for each test, so no engine, host or log carries over.
 * The fixture field is initialised before the constructor body runs, which lets the host wrap the
 * fixture's engine.
 */
using System.Numerics;
using Ventshade.Platform.Hosting;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

namespace Ventshade.Platform.Tests.Tweening;

public class TransformTweenTests
{
    private readonly EngineFixture _fixture = new();
    private readonly HeadlessHost _host;

    /// <summary>
    /// A step of 0.125 s is a binary fraction, so eight frames add up to exactly 1 s and the exact
    /// comparisons below hold. The fixture's own host steps 0.1 s and is not used here.
    /// </summary>
    public TransformTweenTests() => _host = new HeadlessHost(_fixture.Engine, 0.125f);

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_quietly()
    {
        var walker = new GameObject("walker");
        var log = new List<string>();
        var move = walker.Transform.TweenMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear)
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        // Four frames are 0.5 s, half of the linear move: 10 * 0.5 = 5.
        _host.RunFrames(4);
        Assert.Equal(5f, walker.Transform.Position.X);

        GameObject.Destroy(walker);
        _host.RunFrame(); // the object lives until the end of this frame, and the tween with it
        Assert.True(walker.IsDestroyed);
        var last = walker.Transform.Position;
        // One more second is longer than the half second the move had left, so a tween that
        // outlived its object would log "complete" or shift the position.
        _host.RunFrames(8);

        Assert.Equal(["kill"], log);
        Assert.False(move.IsActive || move.IsComplete);
        Assert.Equal(last, walker.Transform.Position);
        Assert.Empty(_fixture.Log.Errors);
    }

    [Fact]
    public void Killing_a_transforms_tweens_leaves_the_others_running()
    {
        var walker = new GameObject("walker").Transform;
        var other = new GameObject("other").Transform;
        walker.TweenMove(Vector3.One, 1f);
        walker.TweenRotate(new Vector3(0, 90, 0), 0.3f);
        var otherMove = other.TweenScale(2f, 1f);

        Assert.True(walker.IsTweening());
        // The count covers the move and the rotation. They are killed before any frame has run,
        // which is why the position is still exactly zero after a full second.
        Assert.Equal(2, walker.KillTweens());
        Assert.False(walker.IsTweening());
        _host.RunFrames(8);
        Assert.Equal(Vector3.Zero, walker.Position);
        Assert.True(otherMove.IsComplete);
        Assert.Equal(new Vector3(2f), other.LocalScale);
    }

    [Fact]
    public void Moving_at_a_speed_takes_the_time_the_distance_needs()
    {
        // The vent jump: to the target at 5 units per second, linear.
        var player = new GameObject("player").Transform;
        player.Position = new Vector3(0, 0, 2);
        var arrived = false;
        player.TweenMove(new Vector3(0, 0, 7), 5f).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() => arrived = true);

        // With SetSpeedBased the 5 is a speed. The distance from z = 2 to z = 7 is 5 units, so the
        // move takes 1 s: still under way after 7 frames (0.875 s), there on the eighth.
        _host.RunFrames(7);
        Assert.False(arrived);
        _host.RunFrames(1);
        Assert.True(arrived);
        Assert.Equal(new Vector3(0, 0, 7), player.Position);
    }

    [Fact]
    public void Rotate_by_spins_the_long_way_round()
    {
        var wheel = new GameObject("wheel").Transform;
        // A full turn ends in the orientation it began with, so a tween that took the shortest way
        // between the two would not move. A quarter turn every two frames shows the whole 360
        // degrees being covered.
        wheel.TweenRotateBy(new Vector3(0, 360, 0), 1f).SetEase(Ease.Linear);

        _host.RunFrames(2);
        Assert.Equal(90f, wheel.EulerAngles.Y, 3);
        _host.RunFrames(2);
        Assert.Equal(180f, wheel.EulerAngles.Y, 3);
        _host.RunFrames(4);
        // Compared as an angle between rotations, since 360 and 0 degrees, or a quaternion and its
        // negative, describe the same orientation.
        Assert.True(Angles.AngleBetween(Quaternion.Identity, wheel.Rotation) < 0.01f);
    }

    [Fact]
    public void Per_axis_moves_and_scales_leave_the_other_axes_alone()
    {
        // The push wall grows along z; the camera rig bobs up and back.
        var wall = new GameObject("wall").Transform;
        wall.LocalScale = new Vector3(2, 3, 1);
        wall.TweenScaleZ(6f, 1f);
        var rig = new GameObject("rig").Transform;
        rig.Position = new Vector3(1, 2, 3);
        rig.TweenMoveY(0.5f, 0.5f).SetRelative().SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear);

        // 0.5 s is one whole loop of the rig, which puts it at its top, 2 + 0.5. The second loop
        // brings it back to 2, while the wall needs the full second to reach z = 6.
        _host.RunFrames(4);
        Assert.Equal(new Vector3(1, 2.5f, 3), rig.Position);
        _host.RunFrames(8);
        Assert.Equal(new Vector3(2, 3, 6), wall.LocalScale);
        Assert.Equal(new Vector3(1, 2, 3), rig.Position);
    }

    [Fact]
    public void A_path_keeps_an_even_speed_and_ends_on_its_last_point()
    {
        var capsule = new GameObject("capsule").Transform;
        // Segments of 1 and 3 units: a quarter of the time gets to the first corner.
        capsule.TweenLocalPath([new Vector3(1, 0, 0), new Vector3(1, 0, 3)], 1f).SetEase(Ease.Linear);
        _host.RunFrames(2);
        VectorAssert.Near(new Vector3(1, 0, 0), capsule.LocalPosition);
        // Half of the time covers 2 of the 4 units: 1 along x, then 1 along z.
        _host.RunFrames(2);
        VectorAssert.Near(new Vector3(1, 0, 1), capsule.LocalPosition);

        var smooth = new GameObject("smooth").Transform;
        var points = new[] { new Vector3(2, 0, 2), new Vector3(4, 0, 0) };
        var tween = smooth.TweenPath(points, 1f, PathType.Smooth).SetEase(Ease.Linear);
        _host.RunFrames(8);
        Assert.Equal(new Vector3(4, 0, 0), smooth.Position);
        // The straight lines through the points measure 2 * sqrt(8) = 4 * sqrt(2), about 5.66, and
        // a curve through the same points cannot be shorter. The 0.01 leaves room for rounding.
        Assert.True(tween.PathLength > 4f * MathF.Sqrt(2f) - 0.01f);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_comes_back()
    {
        var camera = new GameObject("camera").Transform;
        camera.LocalPosition = new Vector3(0, 10, -5);
        var strength = new Vector3(0.5f, 0f, 0.5f);
        camera.TweenShakePosition(2f, strength, vibrato: 5, randomness: 80f);

        // A shake that did nothing would pass every range check below, so real movement is
        // recorded separately.
        var moved = false;
        for (var i = 0; i < 15; i++)
        {
            _host.RunFrame();
            var offset = camera.LocalPosition - new Vector3(0, 10, -5);
            moved |= offset.Length() > 0.01f;
            Assert.Equal(0f, offset.Y);
            Assert.InRange(MathF.Abs(offset.X), 0f, 0.5f + 1e-4f);
            Assert.InRange(MathF.Abs(offset.Z), 0f, 0.5f + 1e-4f);
        }
        // The loop stops at 1.875 s of the 2 s shake. These two frames carry it past the end,
        // where the position must be exactly the one it had before.
        _host.RunFrames(2);
        Assert.True(moved);
        Assert.Equal(new Vector3(0, 10, -5), camera.LocalPosition);
    }
}
