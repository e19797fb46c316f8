namespace Ventshade.Desktop.Tests.Windowed;

/// <summary>raylib has one window per process: windowed tests run one after another, each opening and closing its own.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
