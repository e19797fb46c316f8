/*
 * Draws the simulated network's full-screen advert and sends the close press back to it. Create
 * builds the pieces once under a persistent root, and Sync then copies the state of the network's
 * current advert into them. Sync runs every frame from LateUpdate, and the network also calls it
 * directly when an advert starts or closes, so the view appears and disappears without waiting for
 * a frame. The view decides nothing about rewards or closing; it keeps only a record of the texts
 * last written.
 */
using System.Globalization;
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

namespace Zentrik.Ads;

/// <summary>
/// The full-window advert: a made-up product on a card, a countdown, a progress bar and a close button, over a
/// backdrop that takes every press so nothing reaches the game beneath. It follows the network's advert each
/// frame on real time.
/// </summary>
public sealed class FullScreenAdView : Component
{
    /// <summary>Above every other canvas of the game.</summary>
    public const int SortingOrder = 30_000;

    private static readonly Color Backdrop = new(0.04f, 0.04f, 0.07f);
    private static readonly Color InterCard = new(0.27f, 0.22f, 0.62f);
    private static readonly Color RewardCard = new(0.93f, 0.55f, 0.15f);

    private readonly SimulatedAdNetwork _network;
    private readonly Parts _parts;
    /// <summary>
    /// What the texts were last built from; null while no advert shows.
    /// </summary>
    private (AdsType Kind, int Seconds, bool Over)? _shown;

    /// <summary>The pieces of the view that change while an advert shows.</summary>
    private sealed record Parts(GameObject Canvas, UiImage Card, UiText Headline, UiText Tagline, UiText Countdown, UiText Hint, UiImage Progress, UiButton Close);

    private FullScreenAdView(SimulatedAdNetwork network, Parts parts)
    {
        _network = network;
        _parts = parts;
        // The button works at any moment of the advert. The network decides whether the close is
        // paid, and calls Sync to hide the view.
        parts.Close.Clicked += () => _network.CloseShowing();
    }

    /// <summary>What the countdown says now (for tests and tools).</summary>
    public string CountdownText => _parts.Countdown.Text;

    public bool IsShown => _parts.Canvas.ActiveSelf;

    public UiButton CloseButton => _parts.Close;

    /// <summary>
    /// The network keeps the result and calls this again only if that view has been destroyed. The
    /// root outlives scene changes, so one view serves many adverts.
    /// </summary>
    internal static FullScreenAdView Create(Engine engine, SimulatedAdNetwork network)
    {
        var root = new GameObject(engine, "SimulatedAdvert");
        root.DontDestroyOnLoad();
        return root.AddComponent(new FullScreenAdView(network, Build(root.Transform)));
    }

    /// <summary>Shows, updates or hides the view as the network's advert stands.</summary>
    public void Sync()
    {
        // The names are matched by position in Parts, and several neighbours share a type, so
        // reordering the record would swap texts without a compile error.
        var (canvas, card, headline, tagline, countdown, hint, progress, _) = _parts;
        var ad = _network.Showing;
        // Only the canvas is switched off, not the root object that carries this component.
        canvas.SetActive(ad is not null);
        if (ad is null)
        {
            // Forgetting the last state makes the next advert write its texts even if it starts
            // with the same kind and seconds as the one before.
            _shown = null;
            return;
        }
        // Set before the early return below, so the bar moves every frame while the texts wait for
        // a new second. A duration of zero shows a full bar instead of dividing by zero.
        progress.FillAmount = ad.Duration <= 0 ? 1 : ad.Elapsed / ad.Duration;
        // The texts change once a second at most; building them every frame would only make garbage.
        var now = (Kind: ad.Kind, Seconds: (int)MathF.Ceiling(ad.Remaining), Over: ad.IsOver || ad.Rewarded);
        // Seconds are rounded up: with 4.2 left the countdown says 5, with 0.3 left it says 1, and
        // 0 comes only when the advert is over. A null _shown never equals a state, so the first
        // Sync of an advert always goes on.
        if (_shown == now) return;
        _shown = now;
        var rewarded = ad.Kind == AdsType.Rewarded;
        card.Color = rewarded ? RewardCard : InterCard;
        headline.Text = rewarded ? "ORBIT ORCHARD" : "NEBULA NOODLES";
        tagline.Text = !rewarded ? "Slurp your way across the stars!" : now.Over ? Strings.Get("ad.thanks") : Strings.Get("ad.watch_to_end");
        var seconds = now.Seconds.ToString(CultureInfo.InvariantCulture);
        // A rewarded advert with 7 seconds left uses "ad.reward_in" with 7, and "ad.reward_earned"
        // once it is over; an interstitial uses "ad.ends_in" and then "ad.finished".
        countdown.Text = rewarded
            ? now.Over ? Strings.Get("ad.reward_earned") : Strings.Format("ad.reward_in", seconds)
            : now.Over ? Strings.Get("ad.finished") : Strings.Format("ad.ends_in", seconds);
        // The warning matches the network's rule that a rewarded advert closed before its full
        // length pays nothing. Interstitials have nothing to lose and show the plain hint
        // throughout.
        hint.Text = rewarded && !now.Over ? Strings.Get("ad.closing_loses_reward") : Strings.Get("ad.tap_x");
    }

    protected override void LateUpdate() => Sync();

    /// <summary>
    /// Creates the whole tree once and returns only the pieces used later. The empty labels get
    /// their text from the first Sync; badge, install and network captions are fixed.
    /// </summary>
    private static Parts Build(Transform root)
    {
        var canvas = UiFactory.Canvas("AdvertCanvas", SortingOrder, root);
        canvas.GameObject.AddComponent(new WindowFittedCanvas { Canvas = canvas });
        // One panel under the canvas, so the game's list of open screens shows the advert as one screen.
        var panel = UiFactory.Panel("Advert", canvas.Transform);
        panel.GameObject.AddComponent(new UiImage { Color = Backdrop });
        var t = panel.Transform;

        var countdown = UiFactory.Label("Countdown", t, UiFactory.Anchors.TopLeft, new Vector2(60, -70), new Vector2(640, 90), "", 50,
            Color.White, TextAlign.Left);
        countdown.Outline = true;
        var badge = UiFactory.Image("Badge", t, UiFactory.Anchors.TopLeft, new Vector2(60, -170), new Vector2(110, 56), new Color(1, 0.84f, 0.2f));
        badge.CornerRadius = 12;
        UiFactory.Label("Text", badge.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(110, 56), "AD", 36, new Color(0.1f, 0.1f, 0.1f));

        var close = UiFactory.Button("Close", t, UiFactory.Anchors.TopRight, new Vector2(-50, -50), new Vector2(130, 130), "X",
            new Color(0.2f, 0.2f, 0.24f), 64);
        // Half of the 130 button size, which makes it a circle. The null-forgiving mark relies on
        // the factory putting a UiImage on the button's object.
        close.GetComponent<UiImage>()!.CornerRadius = 65;

        var card = UiFactory.Image("Card", t, UiFactory.Anchors.Center, new Vector2(0, 40), new Vector2(900, 1250), InterCard);
        card.CornerRadius = 56;
        var c = card.Transform;
        Decorate(c);
        var headline = UiFactory.Label("Headline", c, UiFactory.Anchors.Center, new Vector2(0, -170), new Vector2(860, 120), "", 84, Color.White);
        headline.Outline = true;
        var tagline = UiFactory.Label("Tagline", c, UiFactory.Anchors.Center, new Vector2(0, -280), new Vector2(820, 80), "", 44,
            new Color(1, 1, 1, 0.9f));
        // A plain image with no click handler, so pressing it opens nothing.
        var cta = UiFactory.Image("Install", c, UiFactory.Anchors.Bottom, new Vector2(0, 110), new Vector2(520, 130), new Color(0.2f, 0.78f, 0.35f));
        cta.CornerRadius = 65;
        UiFactory.Label("Text", cta.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(520, 130), "PLAY FREE", 56, Color.White).Outline = true;

        var track = UiFactory.Image("ProgressTrack", t, UiFactory.Anchors.Bottom, new Vector2(0, 200), new Vector2(900, 28), new Color(1, 1, 1, 0.18f));
        track.CornerRadius = 14;
        // Has the same size and centre as its track, so a FillAmount of 1 covers the track
        // exactly. The horizontal fill is what lets Sync show progress without resizing it.
        var progress = UiFactory.Image("Progress", track.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(900, 28), new Color(1, 0.84f, 0.2f));
        progress.FillMethod = FillMethod.Horizontal;
        progress.CornerRadius = 14;
        var hint = UiFactory.Label("Hint", t, UiFactory.Anchors.Bottom, new Vector2(0, 110), new Vector2(1000, 70), "", 40, new Color(1, 1, 1, 0.75f));
        UiFactory.Label("Network", t, UiFactory.Anchors.Bottom, new Vector2(0, 50), new Vector2(1000, 50), "Simulated advert network", 30,
            new Color(1, 1, 1, 0.45f));

        // Starts hidden; the first Sync with an advert showing switches it on.
        canvas.GameObject.SetActive(false);
        return new Parts(canvas.GameObject, card, headline, tagline, countdown, hint, progress, close);
    }

    /// <summary>A little picture of planets and stars so the card reads as an advert at a glance.</summary>
    private static void Decorate(Transform card)
    {
        (Vector2 At, float Size, Color Color)[] shapes =
        [
            (new Vector2(0, 230), 420, new Color(1, 1, 1, 0.18f)),
            (new Vector2(0, 230), 300, new Color(0.98f, 0.85f, 0.3f)),
            (new Vector2(-250, 430), 110, new Color(0.55f, 0.9f, 1f)),
            (new Vector2(270, 80), 150, new Color(1f, 0.45f, 0.55f)),
            (new Vector2(-300, 60), 44, Color.White),
            (new Vector2(300, 420), 36, Color.White),
        ];
        // The shapes are decoration and must not catch presses. The first two share a centre: the
        // 420 disc reaches 60 beyond the 300 one on each side and reads as a pale halo.
        foreach (var (at, size, color) in shapes)
            UiFactory.Image("Shape", card, UiFactory.Anchors.Center, at, new Vector2(size, size), color, "circle").RaycastTarget = false;
    }
}
