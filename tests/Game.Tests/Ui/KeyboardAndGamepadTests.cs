using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Ui;

namespace Ventshade.Game.Tests.Ui;

/// <summary>The whole game on its real flow, played without the pointer: keys, or gamepad buttons and the stick, through the input seam.</summary>
public sealed class KeyboardAndGamepadTests
{
    private readonly UiGame _g = UiGame.Played();

    private InputState Input => _g.Engine.Input;

    private static UIManager Ui => UIManager.Instance!;

    private static GameController Flow => GameController.Instance!;

    private UiFocus Focus => UiFocus.Of(_g.Engine);

    private void Tap(Key key)
    {
        Input.SetKey(key, true);
        _g.Game.RunFrames(1);
        Input.SetKey(key, false);
        _g.Game.RunFrames(1);
    }

    /// <summary>Moves the focus with <paramref name="key"/> until it rests on <paramref name="target"/>, as a player would look for it.</summary>
    private void FocusBy(Key key, UiButton target)
    {
        for (var i = 0; i < 20 && !ReferenceEquals(Focus.Focused, target); i++) Tap(key);
        Assert.True(ReferenceEquals(Focus.Focused, target), $"{key} never reached {target.Name} (focus on {Focus.Focused?.Name})");
    }

    /// <summary>Leans on the way up the first room (its crew member stands with his back to the player, the vent beyond).</summary>
    private void Walk(bool stick, bool on)
    {
        if (stick) Input.GamepadLeftStick = on ? new Vector2(0, 1) : Vector2.Zero;
        else Input.SetKey(Key.W, on);
    }

    [Theory]
    [InlineData(Key.Enter, Key.Space, false)]
    [InlineData(Key.W, Key.Enter, false)] // a step on a movement key starts the level as well
    [InlineData(Key.GamepadA, Key.GamepadA, true)]
    [InlineData(Key.None, Key.GamepadA, true)] // the stick alone starts it
    public void A_level_plays_from_the_menu_to_the_next_menu_without_the_pointer(Key start, Key press, bool stick)
    {
        Assert.Equal(1, Flow.Level);
        Assert.Same(Ui.mainpanel!.btPlay, Focus.Focused);
        if (start == Key.W) Walk(stick: false, on: true);
        else if (start != Key.None) Tap(start);
        Walk(stick, on: true);
        _g.Game.RunFrames(2);
        Assert.Equal(StateGame.Play, Flow.State);

        var completed = Ui.PanelCompleted!;
        _g.RunUntil(() => completed.IsVisible(), 30, "the room won and its result screen");
        Walk(stick, on: false);
        Input.SetKey(Key.W, false);
        _g.RunUntil(() => UiFocus.IsFocusable(completed.btContinue!), 6, "CONTINUE to come up");
        _g.Game.RunFrames(1);
        Assert.True(ReferenceEquals(completed.btContinue, Focus.Focused), $"focus on {Focus.Focused?.Name}");
        Tap(press);
        _g.RunUntil(() => Flow.Level == 2 && Ui.mainpanel.IsInFront(), 8, "the next room's menu");
    }

    [Theory]
    [InlineData(Key.Tab, Key.Enter, Key.Escape)]
    [InlineData(Key.GamepadDpadDown, Key.GamepadA, Key.GamepadB)]
    public void The_shop_opens_buys_and_closes_without_the_pointer(Key move, Key press, Key back)
    {
        _g.Config.levelOpenSkin = 1;
        _g.Resources.ChangeGold(5000);
        Ui.mainpanel!.SetInfor();
        _g.Seconds(0.5f);
        var menuShop = Ui.mainpanel.btskin!.GetComponent<UiButton>()!;
        FocusBy(move, menuShop);
        Assert.True(Focus.RingShown);
        Tap(press);
        var shop = _g.Engine.FindObjectOfType<SkinPanel>()!;
        _g.Seconds(0.5f);
        Assert.True(shop.IsInFront());

        // The first card is the one on show; its price button buys it.
        var page = shop.PageOf(shop.customeTypeCurrent)!;
        var buy = shop.GameObject.GetComponentsInChildren<UiButton>().First(b => b.Name == "btbuycoin" && UiFocus.IsFocusable(b));
        var gold = _g.Resources.Gold;
        FocusBy(move == Key.Tab ? Key.Tab : Key.GamepadDpadDown, buy);
        Tap(press);
        _g.Seconds(0.5f);
        Assert.True(_g.Resources.Gold < gold, "the price was paid");
        Assert.NotNull(page);

        Tap(back);
        _g.Seconds(0.5f);
        Assert.False(shop.IsVisible());
        Assert.True(Ui.mainpanel.IsInFront());
        Assert.False(_g.Engine.FindObjectOfType<PauseScreen>(includeInactive: true)!.IsPaused);
    }
}
