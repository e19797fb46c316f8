using Ventshade.Platform;

/// <summary>How a costume is pictured on the screens: a drawn icon of its kind, tinted by the item.</summary>
public static class CostumeIcons
{
    public static string SpriteOf(DecoData deco) => deco.CustomeType switch
    {
        CustomeType.HatType => "hat",
        CustomeType.SkinType => "suit",
        _ => "pet",
    };

    /// <summary>A colour per item, steady from run to run (the item's name picks it).</summary>
    public static Color TintOf(DecoData deco)
    {
        var hash = 17;
        foreach (var c in deco.GetName()) hash = unchecked(hash * 31 + c);
        var hue = (hash & 0x7fffffff) % 360 / 360f;
        return FromHue(hue);
    }

    private static Color FromHue(float h)
    {
        float Channel(float n)
        {
            var k = (n + h * 6f) % 6f;
            return 0.92f - 0.55f * Math.Clamp(Math.Min(k, 4 - k), 0, 1);
        }
        return new Color(Channel(5), Channel(3), Channel(1));
    }
}
