/*
 * Draws seven weapon pictures in code and files each in an IconBook under a string key. Register
 * is the way in: for each key it hands a drawing method to IconSketch.Of and adds the result. The
 * drawing methods lay rectangles, lines and circles on the sketch they receive, with positions
 * given as fractions between 0 and 1. Four small helpers keep the shared metal, highlight, wood
 * and grip colours alike from picture to picture.
 */
using Ventshade.Platform.Ui;

/// <summary>The weapon pictures of the vault and the offer, one per weapon row's icon name.</summary>
public static class WeaponIcons
{
    public static void Register(IconBook book)
    {
        book.Add("weapon_None", IconSketch.Of(Fist));
        book.Add("weapon_Knife", IconSketch.Of(Knife));
        book.Add("weapon_SprayAxit", IconSketch.Of(Spray));
        book.Add("weapon_Katana", IconSketch.Of(Katana));
        book.Add("weapon_Axe", IconSketch.Of(Axe));
        book.Add("weapon_Blade", IconSketch.Of(Blade));
        book.Add("weapon_Mace", IconSketch.Of(Mace));
    }

    private static IconPaint Steel(IconSketch b) => b.C(0.82f, 0.86f, 0.92f);

    private static IconPaint Edge(IconSketch b) => b.C(1f, 1f, 1f);

    private static IconPaint Wood(IconSketch b) => b.C(0.55f, 0.32f, 0.16f);

    private static IconPaint Grip(IconSketch b) => b.C(0.2f, 0.18f, 0.22f);

    private static void Fist(IconSketch b)
    {
        var skin = b.C(0.92f, 0.25f, 0.25f);
        b.Rect(0.22f, 0.3f, 0.78f, 0.78f, skin, 0.5f);
        // The knuckles are 0.12 wide and step by 0.135, which leaves gaps of 0.015: the first
        // spans 0.24 to 0.36 and the last 0.645 to 0.765, inside the fist's 0.22 to 0.78.
        for (var i = 0; i < 4; i++) b.Rect(0.24f + i * 0.135f, 0.22f, 0.36f + i * 0.135f, 0.42f, b.C(1f, 0.4f, 0.4f), 0.6f);
        b.Rect(0.14f, 0.44f, 0.34f, 0.66f, b.C(0.8f, 0.2f, 0.2f), 0.6f);
        b.Rect(0.3f, 0.78f, 0.7f, 0.92f, b.C(0.6f, 0.15f, 0.15f), 0.4f);
    }

    private static void Knife(IconSketch b)
    {
        b.Line(0.3f, 0.7f, 0.78f, 0.22f, 0.12f, Steel(b));
        b.Line(0.36f, 0.62f, 0.78f, 0.22f, 0.03f, Edge(b));
        // The guard crosses the blade at right angles with its midpoint (0.31, 0.69) almost on the
        // blade's starting end (0.3, 0.7), so moving one means moving the other.
        b.Line(0.24f, 0.62f, 0.38f, 0.76f, 0.06f, Grip(b));
        b.Line(0.14f, 0.86f, 0.3f, 0.7f, 0.1f, Wood(b));
    }

    private static void Spray(IconSketch b)
    {
        var green = b.C(0.35f, 0.85f, 0.35f);
        b.Rect(0.26f, 0.34f, 0.56f, 0.9f, b.C(0.3f, 0.55f, 0.95f), 0.35f);
        b.Rect(0.26f, 0.5f, 0.56f, 0.64f, b.C(1f, 0.85f, 0.3f));
        b.Rect(0.34f, 0.22f, 0.48f, 0.34f, Grip(b));
        b.Rect(0.42f, 0.16f, 0.62f, 0.24f, Grip(b), 0.5f);
        b.Circle(0.72f, 0.18f, 0.06f, green);
        b.Circle(0.84f, 0.28f, 0.05f, green);
        b.Circle(0.8f, 0.1f, 0.04f, green);
    }

    private static void Katana(IconSketch b)
    {
        b.Line(0.32f, 0.68f, 0.88f, 0.12f, 0.07f, Steel(b));
        b.Line(0.36f, 0.64f, 0.88f, 0.12f, 0.02f, Edge(b));
        b.Line(0.22f, 0.58f, 0.42f, 0.78f, 0.05f, b.C(0.95f, 0.75f, 0.2f));
        b.Line(0.1f, 0.9f, 0.3f, 0.7f, 0.07f, Grip(b));
    }

    private static void Axe(IconSketch b)
    {
        b.Line(0.24f, 0.9f, 0.66f, 0.2f, 0.08f, Wood(b));
        b.Rect(0.5f, 0.1f, 0.9f, 0.44f, Steel(b), 0.45f);
        b.Rect(0.8f, 0.1f, 0.92f, 0.44f, Edge(b), 0.6f);
        b.Rect(0.52f, 0.2f, 0.66f, 0.34f, b.C(0.45f, 0.48f, 0.55f), 0.3f);
    }

    private static void Blade(IconSketch b)
    {
        var purple = b.C(0.7f, 0.4f, 1f);
        b.Line(0.3f, 0.7f, 0.82f, 0.18f, 0.18f, Steel(b));
        b.Line(0.38f, 0.56f, 0.82f, 0.18f, 0.04f, purple);
        b.Line(0.2f, 0.6f, 0.4f, 0.8f, 0.07f, purple);
        b.Line(0.12f, 0.88f, 0.3f, 0.7f, 0.08f, Grip(b));
    }

    private static void Mace(IconSketch b)
    {
        b.Line(0.18f, 0.9f, 0.52f, 0.46f, 0.08f, Wood(b));
        var spike = b.C(0.6f, 0.62f, 0.7f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // Spikes sit 45 degrees apart, 0.2 from the head's centre; i = 0 gives (0.82, 0.34).
            // Their radius of 0.055 takes them out to 0.255, past the head's 0.19, so they still
            // stick out once the head is drawn.
            b.Circle(0.62f + MathF.Cos(a) * 0.2f, 0.34f + MathF.Sin(a) * 0.2f, 0.055f, spike);
        }
        b.Circle(0.62f, 0.34f, 0.19f, Steel(b));
        b.Circle(0.56f, 0.28f, 0.06f, Edge(b));
    }
}
