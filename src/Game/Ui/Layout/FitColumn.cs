using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// Keeps a screen built for the whole 1080 x 1920 portrait column inside a shorter or narrower parent (a
/// larger interface leaves less canvas) by drawing it smaller, uniformly, in the middle: at most its own size,
/// never cut off. For screens whose parts are placed for that column rather than laid out by containers.
/// </summary>
public sealed class FitColumn : Component
{
    public static UiElement Build(string name, Transform parent)
    {
        var column = UiFactory.Element(name, parent, UiFactory.Anchors.Center, Vector2.Zero, UiCanvas.DefaultReferenceSize);
        column.GameObject.AddComponent<FitColumn>();
        return column;
    }

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (GetComponent<UiElement>() is not { ParentElement: { } parent } column) return;
        var room = parent.Size;
        var scale = MathF.Min(1f, MathF.Min(room.X / column.SizeDelta.X, room.Y / column.SizeDelta.Y));
        if (!(scale > 0)) scale = 1f;
        if (Transform.LocalScale.X != scale) Transform.LocalScale = new Vector3(scale, scale, Transform.LocalScale.Z);
    }
}
