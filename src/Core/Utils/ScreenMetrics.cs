namespace Zentrik.Core.Runtime.Utils;

/// <summary>The screen's size in pixels and its dots per inch; a Dpi of 0 means "not known".</summary>
public readonly record struct ScreenMetrics(int Width, int Height, float Dpi);
