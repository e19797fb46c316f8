/*
 * Draws the simulated banner and brings it in line with the network's Banner on request. Create
 * makes a root object that outlives scene changes, adds the view and calls Build, which lays out
 * the canvas once and leaves it hidden. After that Sync copies visibility, background colour and
 * top or bottom position from the network. The class has no per-frame update, so a change in the
 * banner shows only after Sync is called.
 */
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

namespace Zentrik.Ads;

/// <summary>The banner: a strip across the bottom of the window with a made-up product on the network's background colour.</summary>
public sealed class BannerAdView : Component
{
    /// <summary>Over the game's screens, under the full-screen advert.</summary>
    public const int SortingOrder = 29_000;

    /// <summary>
    /// Measured in the canvas's reference units, not window pixels, so the strip scales with the
    /// window.
    /// </summary>
    public const float Height = 150;

    private SimulatedAdNetwork? _network;
    private GameObject? _canvas;
    private UiImage? _strip;

    public bool IsShown => _canvas is { ActiveSelf: true };

    internal static BannerAdView Create(Engine engine, SimulatedAdNetwork network)
    {
        var root = new GameObject(engine, "SimulatedBanner");
        root.DontDestroyOnLoad();
        // The network is set before the component is attached; the canvas stays null until Build,
        // and Sync returns early until then.
        var view = root.AddComponent(new BannerAdView { _network = network });
        view.Build(root.Transform);
        return view;
    }

    public void Sync()
    {
        if (_canvas is null || _network is null) return;
        var banner = _network.Banner;
        // Runs before the null check below, so a banner that has been removed is hidden too.
        _canvas.SetActive(banner is { Visible: true });
        if (banner is null) return;
        _strip!.Color = banner.Background;
        var strip = _strip.Element!;
        var atTop = banner.Position == AdBannerPosition.TopCenter;
        // Anchors and pivot share one y, 1 for the top edge and 0 for the bottom, which keeps the
        // strip inside the window at either edge; x from 0 to 1 spans the full width.
        strip.AnchorMin = new Vector2(0, atTop ? 1 : 0);
        strip.AnchorMax = new Vector2(1, atTop ? 1 : 0);
        strip.Pivot = new Vector2(0.5f, atTop ? 1 : 0);
    }

    private void Build(Transform root)
    {
        var canvas = UiFactory.Canvas("BannerCanvas", SortingOrder, root);
        canvas.GameObject.AddComponent(new WindowFittedCanvas { Canvas = canvas });
        _canvas = canvas.GameObject;

        // The zero width goes with the 0-to-1 anchors set next: the canvas supplies the width and
        // only the height is fixed.
        var strip = UiFactory.Element("AdvertBanner", canvas.Transform, UiFactory.Anchors.Bottom, Vector2.Zero, new Vector2(0, Height));
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1, 0);
        strip.Pivot = new Vector2(0.5f, 0);
        // White lasts only until Sync first finds a banner and applies its background.
        _strip = strip.GameObject.AddComponent(new UiImage { Color = Color.White });
        var s = strip.Transform;

        var icon = UiFactory.Image("Icon", s, UiFactory.Anchors.Left, new Vector2(30, 0), new Vector2(104, 104), new Color(0.27f, 0.22f, 0.62f));
        icon.CornerRadius = 22;
        UiFactory.Image("Planet", icon.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(60, 60), new Color(0.98f, 0.85f, 0.3f), "circle");
        var dark = new Color(0.12f, 0.12f, 0.16f);
        UiFactory.Label("Title", s, UiFactory.Anchors.Left, new Vector2(160, 22), new Vector2(560, 60), "Nebula Noodles", 44, dark, TextAlign.Left);
        UiFactory.Label("Line", s, UiFactory.Anchors.Left, new Vector2(160, -30), new Vector2(560, 44), "Test banner - simulated advert", 30,
            new Color(0.4f, 0.4f, 0.45f), TextAlign.Left);
        var open = UiFactory.Image("Open", s, UiFactory.Anchors.Right, new Vector2(-30, 0), new Vector2(210, 90), new Color(0.2f, 0.55f, 0.95f));
        open.CornerRadius = 45;
        UiFactory.Label("Text", open.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(210, 90), "OPEN", 40, Color.White);
        var badge = UiFactory.Image("Badge", s, UiFactory.Anchors.TopLeft, new Vector2(6, -6), new Vector2(54, 30), new Color(1, 0.84f, 0.2f));
        badge.CornerRadius = 6;
        UiFactory.Label("Text", badge.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(54, 30), "Ad", 22, dark);

        _canvas.SetActive(false);
    }
}
