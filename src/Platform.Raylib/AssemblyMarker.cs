namespace Ventshade.Platform.Raylib; internal static class AssemblyMarker { }
