/// <summary>
/// The cone values that can be drawn and searched: a zero or negative angle gives no rays, and a radius under
/// half a unit leaves the search (which reaches half a unit less far than the drawing) nothing to cover.
/// </summary>
public static class ConeLimits
{
    public const float MinRadius = 0.5f;

    public const float MaxAngle = 360f;

    public static bool IsValidAngle(float angle) => angle > 0f && angle <= MaxAngle;

    public static bool IsValidRadius(float radius) => radius >= MinRadius && float.IsFinite(radius);

    public static string AngleRule => "must be more than 0 and at most 360 degrees";

    public static string RadiusRule => $"must be at least {MinRadius.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
}
