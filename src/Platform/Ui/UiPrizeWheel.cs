using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

namespace Ventshade.Platform.Ui;

/// <summary>
/// A prize wheel: a disc of equal slots that turns under a fixed pointer at its top. Slot 0 is centred under
/// the pointer at rest and the slots follow clockwise. <see cref="SpinTo"/> turns the disc clockwise by a few
/// whole turns and eases out so the chosen slot's centre comes to rest exactly under the pointer, then
/// reports the slot. Which slot wins is the caller's choice; the wheel only shows it.
/// </summary>
public sealed class UiPrizeWheel : Component
{
    /// <summary>The element that turns (slot views and sectors are its children).</summary>
    public UiElement? Disc { get; set; }

    public int SlotCount { get; set; } = 8;

    /// <summary>Whole turns before the last, partial one.</summary>
    public int Turns { get; set; } = 5;

    public float Duration { get; set; } = 4.2f;

    /// <summary>Quartic ease-out: fast at first, a long slow crawl over the last slots.</summary>
    public Ease Ease { get; set; } = Ease.OutQuart;

    public bool IsSpinning => _spin is { IsActive: true };

    /// <summary>The slot under the pointer when the last spin ended (-1 before any).</summary>
    public int LastSlot { get; private set; } = -1;

    /// <summary>Raised when the disc stops, with the slot under the pointer.</summary>
    public event Action<int>? Stopped;

    /// <summary>Raised in a frame where one or more slot boundaries passed the pointer (for a click, a flap of the pointer).</summary>
    public event Action? SlotPassed;

    private Tween? _spin;
    private Action<int>? _onStop;

    public float SlotAngle => 360f / Math.Max(1, SlotCount);

    /// <summary>Clockwise angle, from the top, of a slot's centre on the disc.</summary>
    public float SlotCentre(int slot) => slot * SlotAngle;

    /// <summary>
    /// The disc's turn in degrees, anticlockwise positive (the transform's z rotation). Kept here unwrapped,
    /// since a rotation read back from the transform comes normalised and would hide the turns.
    /// </summary>
    public float Angle
    {
        get => _angle;
        private set
        {
            _angle = value;
            if (Disc is null) return;
            var e = Disc.Transform.LocalEulerAngles;
            Disc.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, value);
        }
    }

    private float _angle;

    /// <summary>The slot whose sector is under the pointer at a disc angle.</summary>
    public int SlotAt(float angle)
    {
        // A slot centred at clockwise angle a sits under the pointer when the disc has turned to a (mod 360).
        var turned = Mod(angle, 360f);
        return (int)MathF.Floor(Mod(turned + SlotAngle * 0.5f, 360f) / SlotAngle) % SlotCount;
    }

    /// <summary>The angle the disc stops at for <paramref name="slot"/>, starting from <paramref name="from"/>: always clockwise, at least <see cref="Turns"/> turns.</summary>
    public float StopAngle(float from, int slot)
    {
        var centre = SlotCentre(slot);
        // Clockwise on screen lowers the angle; the partial turn brings the slot's centre to the pointer.
        var partial = Mod(from - centre, 360f);
        return from - (Turns * 360f + partial);
    }

    /// <summary>Spins to <paramref name="slot"/>; ignored (false) while a spin runs or for a slot that is not on the wheel.</summary>
    public bool SpinTo(int slot, Action<int>? stopped = null)
    {
        if (IsSpinning || slot < 0 || slot >= SlotCount || Disc is null) return false;
        _onStop = stopped;
        var from = Angle;
        var to = StopAngle(from, slot);
        var lastBoundary = Boundaries(from);
        _spin = Engine.Tweens().Float(from, to, Duration, a =>
            {
                Angle = a;
                var b = Boundaries(a);
                if (b != lastBoundary)
                {
                    lastBoundary = b;
                    SlotPassed?.Invoke();
                }
            })
            .SetEase(Ease).SetUpdate(true).SetTarget(this, static o => ((Component)o).IsDestroyed)
            .OnComplete(() => Stop(slot, to));
        return true;
    }

    /// <summary>Puts the disc at rest with <paramref name="slot"/> under the pointer at once (no report).</summary>
    public void ShowSlot(int slot)
    {
        _spin?.Kill();
        Angle = SlotCentre(Math.Clamp(slot, 0, SlotCount - 1));
    }

    private void Stop(int slot, float angle)
    {
        // Settle on an exact, small angle so float error never builds up from spin to spin.
        Angle = Mod(angle, 360f);
        LastSlot = slot;
        var cb = _onStop;
        _onStop = null;
        cb?.Invoke(slot);
        Stopped?.Invoke(slot);
    }

    // Slot boundaries sit half a slot either side of each centre.
    private int Boundaries(float angle) => (int)MathF.Floor((angle + SlotAngle * 0.5f) / SlotAngle);

    private static float Mod(float x, float m)
    {
        var r = x % m;
        return r < 0 ? r + m : r;
    }
}
