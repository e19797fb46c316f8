/// <summary>The stick's part of the controls: pressing starts the run, releasing stops it, and each frame of free
/// movement turns the stick into a velocity on the floor as the camera sees it.</summary>
public sealed class PlayerSteering(CharacterController c)
{
    /// <summary>Follows the stick's presses while the controls are enabled.</summary>
    public void Listen(bool on)
    {
        if (c.Joystick is not { } stick) return;
        if (on)
        {
            stick.PointerDown += Press;
            stick.PointerUp += Release;
        }
        else
        {
            stick.PointerDown -= Press;
            stick.PointerUp -= Release;
        }
    }

    /// <summary>True: the stick shows (faintly until touched); false: it is invisible but still steers.</summary>
    public void Show(bool show)
    {
        if (show) c.Joystick?.SetOpacity(0.6f, 0.1f);
        else c.Joystick?.SetOpacity(0f, 0f);
    }

    public void Press()
    {
        if (!c.CanMove || c.State != StatePlayer.Normal) return;
        c.IsMove = true;
        c.SetRun();
        c.ac_move?.Invoke();
    }

    public void Release()
    {
        if (c.State != StatePlayer.Normal) return;
        c.Body?.Stop();
        c.IsMove = false;
        c.Level.PlaySound(PlayerSounds.FootStep);
        c.Play(CharacterAnimations.Idle);
        c.ac_Idle?.Invoke();
    }

    /// <summary>One frame of free movement.</summary>
    public void Step()
    {
        var h = c.Joystick?.Horizontal ?? 0f;
        var v = c.Joystick?.Vertical ?? 0f;
        var d = StickMapping.ToFloor(h, v, c.Level.CameraYaw);
        var moving = d.LengthSquared() > 1e-10f;
        if (moving) c.SetRun();
        if (c.Body is { } body) body.Velocity = d * c.Speed;
        var transform = c.Transform;
        var position = transform.Position;
        if (moving) transform.LookAt(position + d);
        if (position.Y != 0f) transform.Position = position with { Y = 0f };
    }
}
