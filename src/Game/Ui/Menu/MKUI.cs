/*
 * Sizes the frame in OnChangeShow, run from Awake, and lets Update flip its visibility; a later
 * change to the reference's height or the ratio takes effect only when OnChangeShow runs again.
 */
using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>A development overlay: a 1080:1920 phone frame as tall as the reference, toggled with Space.</summary>
public sealed class MKUI : Component
{
    public UiElement? tr;
    public UiElement? mk;
    public float With = 1080;
    public float Hiegth = 1920;
    public bool isShow;

    protected override void Awake() => OnChangeShow();

    public void OnChangeShow()
    {
        if (mk is null) return;
        mk.GameObject.SetActive(isShow);
        if (tr is null) return;
        var h = tr.Size.Y;
        // A reference 2400 tall gives a width of 2400 * 1080 / 1920 = 1350.
        mk.SizeDelta = new Vector2(h * With / Hiegth, h);
    }

    protected override void Update()
    {
        if (isShow && mk is not null && Engine.Input.WasPressed(Key.Space)) mk.GameObject.SetActive(!mk.GameObject.ActiveSelf);
    }
}
