/*
 * Tests a prize wheel of eight slots that spins clockwise, by falling angles, and stops with the
 * chosen slot under the pointer. Build sets up an engine, a canvas, a disc and the wheel
 * component; the tests then start a spin with SpinTo and run frames of 0.1 s until IsSpinning
 * turns false. SlotAt and SlotCentre translate between angles and slots and are used to check
 * where the wheel came to rest.
 */
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

namespace Ventshade.Platform.Tests.Ui;

public class UiPrizeWheelTests
{
    /// <summary>
    /// Returns the fixture along with the wheel, since a spin advances only when the fixture's host
    /// runs frames.
    /// </summary>
    private static (EngineFixture F, UiPrizeWheel Wheel) Build()
    {
        var f = new EngineFixture();
        var canvas = UiFactory.Canvas("c");
        var disc = UiFactory.Element("Disc", canvas.Transform, UiFactory.Anchors.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(800, 800));
        var wheel = new GameObject("Wheel", canvas.Transform).AddComponent(new UiPrizeWheel { Disc = disc });
        return (f, wheel);
    }

    [Fact]
    public void Every_slot_is_reached_clockwise_after_several_turns_and_rests_on_its_centre_under_the_pointer()
    {
        var (f, wheel) = Build();
        // Each slot from 0 to 7 occurs. The repeated 3 covers a spin to the slot already under the
        // pointer, which must still make its whole turns.
        var slots = new[] { 3, 3, 0, 7, 1, 6, 2, 5, 4 };
        foreach (var slot in slots)
        {
            var from = wheel.Angle;
            var reported = -1;
            var passed = 0;
            var lowest = from;
            // Count captures this round's counter, so it is removed again after the spin;
            // otherwise earlier rounds would keep receiving events.
            wheel.SlotPassed += Count;
            Assert.True(wheel.SpinTo(slot, s => reported = s));
            Assert.False(wheel.SpinTo((slot + 1) % 8)); // a spin in progress ignores another
            // The limit of 60 frames, 6 s, makes a spin that does not end fail the check below
            // instead of hanging the test.
            for (var i = 0; i < 60 && wheel.IsSpinning; i++)
            {
                f.Host.RunFrames(1);
                // Never turns back: the angle only falls (clockwise) during a spin.
                Assert.True(wheel.Angle <= lowest + 1e-3f || !wheel.IsSpinning);
                lowest = MathF.Min(lowest, wheel.Angle);
            }
            wheel.SlotPassed -= Count;
            Assert.False(wheel.IsSpinning);
            Assert.Equal(slot, reported);
            Assert.Equal(slot, wheel.LastSlot);
            Assert.Equal(slot, wheel.SlotAt(wheel.Angle));
            // Exactly on the slot's centre, and at least the promised whole turns went by.
            var offCentre = (wheel.Angle - wheel.SlotCentre(slot)) % 360f;
            // The remainder removes whole turns and keeps the sign of the angle, hence the
            // absolute value.
            Assert.InRange(MathF.Abs(offCentre), 0f, 1e-3f);
            Assert.True(from - lowest >= wheel.Turns * 360f - 1e-3f, $"turned only {from - lowest} degrees");
            Assert.InRange(passed, 8, wheel.Turns * 8 + 8); // at most once a frame, so fewer than the boundaries when frames are long

            void Count() => passed++;
        }
    }

    [Fact]
    public void The_spin_slows_down_towards_its_end()
    {
        var (f, wheel) = Build();
        wheel.SpinTo(5);
        var angles = new List<float> { wheel.Angle };
        while (wheel.IsSpinning)
        {
            f.Host.RunFrames(1);
            angles.Add(wheel.Angle);
        }
        // The angle falls, so earlier minus later gives positive steps, one for each frame.
        var speeds = angles.Zip(angles.Skip(1), (a, b) => a - b).ToList();
        // Compares the second step with the second to last, because the final one may be cut short
        // by the end of the spin.
        Assert.True(speeds[1] > 4 * speeds[^2], "the first steps should be much faster than the last ones");
    }

    /// <summary>
    /// Slots are 45 degrees wide and centred on multiples of 45, so the border between 0 and 1 lies
    /// at 22.5. Angles wrap: -23 is 337, still within slot 7 (292.5 to 337.5), and -630 is the same
    /// as 90, slot 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(22f, 0)]
    [InlineData(23f, 1)]
    [InlineData(-23f, 7)]
    [InlineData(315f, 7)]
    [InlineData(-720f + 90f, 2)]
    public void The_slot_under_the_pointer_follows_the_angle(float angle, int slot)
    {
        var (_, wheel) = Build();
        Assert.Equal(slot, wheel.SlotAt(angle));
    }

    [Fact]
    public void A_slot_off_the_wheel_is_refused()
    {
        var (_, wheel) = Build();
        // 8 and -1 are the nearest values outside 0 to 7. A refusal returns false and leaves the
        // wheel at rest.
        Assert.False(wheel.SpinTo(8));
        Assert.False(wheel.SpinTo(-1));
        Assert.False(wheel.IsSpinning);
    }
}
