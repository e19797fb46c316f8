namespace Ventshade.Platform.Input.Script;

/// <summary>An input script that cannot be read; the message names the file and the entry.</summary>
public sealed class InputScriptException(string message, Exception? inner = null) : Exception(message, inner);
