namespace Ventshade.Platform.Time;

/// <summary>The machine's clock. The one place in the logic assemblies allowed to read it.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

#pragma warning disable RS0030 // this is the clock every other piece is given
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
