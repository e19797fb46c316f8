/// <summary>
/// Declares an empty static class, which can be named but never instantiated.
/// </summary>
internal static class GameAssemblyMarker { }
