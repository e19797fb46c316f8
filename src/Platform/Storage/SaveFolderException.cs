namespace Ventshade.Platform.Storage;

/// <summary>No folder to save in could be found or created; the message says which and why.</summary>
public sealed class SaveFolderException(string message, Exception? innerException = null)
    : IOException(message, innerException);
