using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// The loading screen's title art: the imposter climbing out of a vent between two crew members in the dark
/// who have not noticed him, over the game's name.
/// </summary>
public static class LoadingArt
{
    private static readonly Color VentFrame = new(0.30f, 0.33f, 0.44f);
    private static readonly Color VentSlat = new(0.12f, 0.13f, 0.20f);
    // The figure picture is drawn in the imposter's red: white keeps it, a dusk tint turns it into crew in the dark.
    private static readonly Color Imposter = Color.White;
    private static readonly Color CrewA = new(0.42f, 0.48f, 0.70f);
    private static readonly Color CrewB = new(0.36f, 0.42f, 0.62f);

    public static void Build(Transform parent)
    {
        var art = UiFactory.Element("TitleArt", parent, UiFactory.Anchors.Center, new Vector2(0, 560), new Vector2(900, 420));
        var a = art.Transform;
        UiFactory.Image("CrewLeft", a, UiFactory.Anchors.Center, new Vector2(-330, 10), new Vector2(170, 170), CrewA, "imposter");
        UiFactory.Image("CrewRight", a, UiFactory.Anchors.Center, new Vector2(330, 10), new Vector2(170, 170), CrewB, "imposter");
        // The figure stands behind the vent's lower lip, so he seems to rise out of it.
        UiFactory.Image("Imposter", a, UiFactory.Anchors.Center, new Vector2(0, 40), new Vector2(300, 300), Imposter, "imposter");
        var vent = UiFactory.Image("Vent", a, UiFactory.Anchors.Center, new Vector2(0, -140), new Vector2(420, 110), VentFrame);
        vent.CornerRadius = 22;
        for (var i = 0; i < 4; i++)
        {
            var slat = UiFactory.Image("Slat" + i, vent.Transform, UiFactory.Anchors.Center, new Vector2(-135 + i * 90, 0), new Vector2(56, 70), VentSlat);
            slat.CornerRadius = 10;
        }
    }
}
