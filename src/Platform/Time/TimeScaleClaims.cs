namespace Ventshade.Platform.Time;

/// <summary>
/// The one owner of how fast game time runs. Whatever wants game time slowed or stopped (a full-screen advert,
/// the pause screen, the window in the background, the blow's hit-stop) holds a claim with the scale it wants,
/// and lets go of it when done; the scale is the lowest one still held, full speed when none is. Nobody saves
/// and restores somebody else's scale, so claims may start and end in any order and the game never stays slow.
/// </summary>
public sealed class TimeScaleClaims
{
    private readonly List<TimeScaleClaim> _held = [];

    /// <summary>The lowest scale among the claims held; 1 when none is.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Who holds a claim now, in the order they took it.</summary>
    public IEnumerable<string> Holders => _held.Select(c => c.Holder);

    /// <summary>A claim for <paramref name="holder"/>, not yet held: keep it and hold or release it as needed.</summary>
    public TimeScaleClaim Claim(string holder, float scale) => new(this, holder, scale);

    internal void Add(TimeScaleClaim claim)
    {
        if (!_held.Contains(claim)) _held.Add(claim);
        Recompute();
    }

    internal void Remove(TimeScaleClaim claim)
    {
        if (_held.Remove(claim)) Recompute();
    }

    internal void Recompute()
    {
        var scale = 1f;
        foreach (var c in _held) scale = MathF.Min(scale, c.Scale);
        Scale = scale;
    }
}

/// <summary>One holder's wish for the time scale; holding it again or releasing it twice changes nothing.</summary>
public sealed class TimeScaleClaim
{
    private readonly TimeScaleClaims _owner;
    private float _scale;

    internal TimeScaleClaim(TimeScaleClaims owner, string holder, float scale)
    {
        _owner = owner;
        Holder = holder;
        _scale = Sanitise(scale);
    }

    public string Holder { get; }

    public bool IsHeld { get; private set; }

    /// <summary>The scale wanted: 0 stops game time, 1 is full speed (higher values never speed it up).</summary>
    public float Scale
    {
        get => _scale;
        set
        {
            _scale = Sanitise(value);
            if (IsHeld) _owner.Recompute();
        }
    }

    public void Hold()
    {
        IsHeld = true;
        _owner.Add(this);
    }

    public void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        _owner.Remove(this);
    }

    /// <summary>Holds or releases.</summary>
    public void Set(bool held)
    {
        if (held) Hold();
        else Release();
    }

    private static float Sanitise(float scale) => scale < 0 || float.IsNaN(scale) ? 0f : scale;
}
