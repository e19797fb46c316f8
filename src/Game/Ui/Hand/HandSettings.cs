using Ventshade.Platform.Data;

/// <summary>
/// The designer's switches for the pointing-hand overlay: whether it is in the build at all, whether it
/// mirrors the player's presses or follows the pointer, and its pictures (one raised and one pressed picture
/// per hand type, in the same order).
/// </summary>
public sealed class HandSettings
{
    /// <summary>The overlay is built; off, the tutorials fall back to their own small hands.</summary>
    public bool present = true;

    public bool isShowHand;
    public bool isHandShadow = true;
    public bool isHandFollowMouse;
    public bool isHandClick;

    /// <summary>Canvas units added to every hand position, so the fingertip rather than the picture's centre sits on the point.</summary>
    public float handOffsetX;
    public float handOffsetY;

    public float handSize = 150;

    /// <summary>Degrees about the screen normal.</summary>
    public float handRotation;

    /// <summary>How long the pressed or raised picture is held at the end of a press or a release.</summary>
    public float tapTime = 0.3f;

    public List<string> fingerUpSprites = ["hand"];
    public List<string> fingerDownSprites = ["hand"];

    public static void Check(HandSettings s, DataValidator v)
    {
        v.Require(s.fingerUpSprites.Count > 0, "$.fingerUpSprites", "must name at least one picture");
        v.Require(s.fingerDownSprites.Count == s.fingerUpSprites.Count, "$.fingerDownSprites",
            $"must name one pressed picture per raised picture ({s.fingerUpSprites.Count})");
        for (var i = 0; i < s.fingerUpSprites.Count; i++)
            v.Require(!string.IsNullOrEmpty(s.fingerUpSprites[i]), $"$.fingerUpSprites[{i}]", "must name a sprite");
        for (var i = 0; i < s.fingerDownSprites.Count; i++)
            v.Require(!string.IsNullOrEmpty(s.fingerDownSprites[i]), $"$.fingerDownSprites[{i}]", "must name a sprite");
        v.Require(s.tapTime is >= 0 and <= 5, "$.tapTime", "must lie in [0, 5] seconds");
        v.Require(s.handSize > 0, "$.handSize", "must be above 0");
        v.Require(float.IsFinite(s.handOffsetX), "$.handOffsetX", "must be a number");
        v.Require(float.IsFinite(s.handOffsetY), "$.handOffsetY", "must be a number");
    }
}
