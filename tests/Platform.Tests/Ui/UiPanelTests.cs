/*
 * Exercises panels that share one background, and coin flights that pay a callback on arrival.
 * Each test builds its own engine and canvas, drives the components by hand, steps time with
 * Host.RunFrames, then reads child order, active flags and recorded callbacks. The fixture's frame
 * is 0.1 s, so RunFrames(5) advances 0.5 s.
 */
using System.Numerics;
using Ventshade.Platform.Ui;

namespace Ventshade.Platform.Tests.Ui;

public class UiPanelTests
{
    [Fact]
    public void Panels_animate_in_and_out_on_real_time_and_the_background_sits_under_the_top_one()
    {
        var f = new EngineFixture();
        f.Engine.Time.TimeScale = 0; // screens still move while the game is paused
        var canvas = UiFactory.Canvas("c");
        var bg = UiFactory.Panel("Background", canvas.Transform);
        UiBackground.Of(f.Engine).Register(bg);
        var a = UiFactory.Panel("A", canvas.Transform).GameObject.AddComponent(new UiPanel { UseBackground = true });
        var b = UiFactory.Panel("B", canvas.Transform).GameObject.AddComponent(new UiPanel { UseBackground = true });
        a.HideInstant();
        b.HideInstant();
        // Hiding both panels that use the background must switch it off too, with no frame run.
        Assert.False(bg.GameObject.ActiveSelf);

        var journal = new List<string>();
        a.InAnimationFinish += () => journal.Add("a in");
        a.OutAnimationFinish += () => journal.Add("a out");
        a.Show();
        b.Show();
        // Creation order was Background, A, B. Showing B must move the background between the two,
        // because later siblings draw over earlier ones.
        var order = canvas.Transform.Children.Select(c => c.GameObject.Name).ToList();
        Assert.Equal(["A", "Background", "B"], order);
        f.Host.RunFrames(5);
        // Only A has handlers, so B's animation leaves no entry here.
        Assert.Equal(["a in"], journal);

        b.Hide();
        f.Host.RunFrames(5);
        Assert.False(b.GameObject.ActiveSelf);
        // B remains a child after hiding, so the filter on ActiveSelf is what drops it; the
        // background has moved back below A.
        Assert.Equal(["Background", "A"], canvas.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name));
        a.Hide();
        f.Host.RunFrames(5);
        Assert.Equal(["a in", "a out"], journal);
        Assert.False(bg.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_flight_calls_back_once_on_arrival_and_an_early_second_flight_flushes_the_first()
    {
        var f = new EngineFixture();
        var canvas = UiFactory.Canvas("c");
        var counter = UiFactory.Element("Gold", canvas.Transform, UiFactory.Anchors.TopRight, new Vector2(-100, -100), new Vector2(100, 60));
        var flight = new Ventshade.Platform.Scene.GameObject("Coins", canvas.Transform).AddComponent(new UiFlight { Target = counter });
        var paid = new List<int>();
        flight.Spawn(new Vector2(540, 960), 20, () => paid.Add(1));
        f.Host.RunFrames(2);
        Assert.Empty(paid);
        flight.Spawn(new Vector2(540, 960), 20, () => paid.Add(2));
        // The first flight is paid inside the second Spawn call, before another frame runs.
        Assert.Equal([1], paid);
        f.Host.RunFrames(30); // 3 s
        // The exact list also proves that the flushed flight is not paid again when its own time
        // would have run out.
        Assert.Equal([1, 2], paid);
        Assert.False(flight.IsFlying);
    }

    [Fact]
    public void Flights_land_on_the_target_in_paused_time_reuse_their_sprites_and_a_flight_switched_off_still_pays()
    {
        var f = new EngineFixture();
        f.Engine.Time.TimeScale = 0; // coins land during the hit-stop and the pause too
        var canvas = UiFactory.Canvas("c");
        var counter = UiFactory.Element("Gold", canvas.Transform, UiFactory.Anchors.TopRight, new Vector2(-100, -100), new Vector2(100, 60));
        var flight = new Ventshade.Platform.Scene.GameObject("Coins", canvas.Transform).AddComponent(new UiFlight { Target = counter });
        var landed = 0;
        flight.SpriteArrived += () => landed++;
        var paid = 0;

        flight.Spawn(new Vector2(540, 960), 5, () => paid++);
        // Baseline for the reuse check: a second flight of five must leave the child count
        // unchanged.
        var sprites = canvas.Transform.Children.Count;
        f.Host.RunFrames(3);
        // ToList pins these five transforms. Left lazy, the query would run again after landing,
        // find no active sprites, and make the later check pass on nothing.
        var moving = canvas.Transform.Children.Where(c => c.GameObject.Name == "Flyingcoin" && c.GameObject.ActiveSelf).ToList();
        Assert.Equal(5, moving.Count);
        f.Host.RunFrames(30);
        // One payment for the whole flight, but one SpriteArrived for each of the five sprites.
        Assert.Equal((1, 5), (paid, landed));
        Assert.All(moving, c => Assert.False(c.GameObject.ActiveSelf));

        flight.Spawn(new Vector2(100, 100), 5, () => paid++);
        Assert.Equal(sprites, canvas.Transform.Children.Count);
        Assert.Equal("Flyingcoin", canvas.Transform.Children[^1].GameObject.Name); // drawn over what came since
        f.Host.RunFrames(1);
        // Switched off 0.1 s into the flight; the payment must come from this call, as no frame
        // follows.
        flight.GameObject.SetActive(false);
        Assert.Equal(2, paid);
        Assert.False(flight.IsFlying);
        Assert.DoesNotContain(canvas.Transform.Children, c => c.GameObject.Name == "Flyingcoin" && c.GameObject.ActiveSelf);
    }
}
