/*
 * Lays out the revive offer and returns the VotingCanvas that runs it. Build puts a card, a
 * countdown dial and two buttons on a panel, then adds the canvas to the panel's holder with those
 * widgets in its fields, ready for its Awake to hook up the buttons.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using A = Ventshade.Platform.Ui.UiFactory.Anchors;

/// <summary>Builds the revive offer: a card with the countdown ring, the revive button and "no thanks".</summary>
public static class VotingBuilder
{
    public static VotingCanvas Build(Transform parent)
    {
        // The offer's logic lives on a holder that stays active: its delay and countdown run while the panel is hidden.
        var holder = UiFactory.Panel("Voting", parent);
        var panel = UiKit.Screen("VotingCanvas", holder.Transform, PanelAnimation.Pop, dim: true);
        var root = panel.Transform;
        var card = UiKit.Card("Card", root, A.Center, new Vector2(0, 40), new Vector2(860, 1120));
        var c = card.Transform;
        UiKit.Heading("Title", c, A.Top, new Vector2(0, -70), Strings.Get("voting.caught"), Palette.Ui.TextLose, UiLook.TitleSize, 800);
        var cause = UiFactory.Label("txtCause", c, A.Top, new Vector2(0, -215), new Vector2(780, 70), DeathWording.Line(DeathCause.Seen),
            UiLook.BodySize, Palette.Ui.Text);
        // Update rewrites this text only when the advert's readiness differs from the button's
        // state, so the first wording must fit the button as built.
        var subtitle = UiFactory.Label("Subtitle", c, A.Top, new Vector2(0, -285), new Vector2(780, 60), Strings.Get("voting.watch_an_ad_to_get_back_in"), UiLook.BodySize * 0.75f,
            Palette.Ui.TextSoft);

        var dial = UiFactory.Element("Dial", c, A.Center, new Vector2(0, 40), new Vector2(380, 380));
        UiKit.Icon("Disc", dial.Transform, A.Center, Vector2.Zero, 380, "circle", Palette.Ui.CardInset);
        UiKit.Icon("Track", dial.Transform, A.Center, Vector2.Zero, 360, "ring", new Color(1, 1, 1, 0.12f));
        var ring = UiKit.Icon("Ring", dial.Transform, A.Center, Vector2.Zero, 360, "ring", Palette.Ui.TextGold);
        // Radial fill turns FillAmount into an arc: ShowCount sets countTime / 5, so 3 left gives
        // 0.6 of the circle, with the faint track showing the rest.
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 1;
        // Matches VotingCanvas.CountFrom. Unless an advert pauses it, the count drops to 4 after
        // 1.5 s, reaches 0 at 5.5 s, and the level is lost at 6.5 s.
        var count = UiKit.Heading("txtCountdown", dial.Transform, A.Center, new Vector2(0, 4), "5", Palette.Ui.Text, 170, 360);

        var revive = UiKit.Button("btRevive", c, A.Bottom, new Vector2(0, 260), new Vector2(620, 160), Strings.Get("voting.revive"), Palette.Ui.Video, "video", 66);
        revive.FocusFirst = true;
        // Ends the offer through the same method as a countdown that runs out.
        var decline = UiKit.Button("btContinue", c, A.Bottom, new Vector2(0, 100), new Vector2(420, 100), Strings.Get("voting.no_thanks"), Palette.Ui.Neutral, null, 44);

        return holder.GameObject.AddComponent(new VotingCanvas { txtCause = cause, txtSubtitle = subtitle, txtCountdown = count, ring = ring, btRevive = revive, btContinue = decline });
    }
}
