namespace NearMiss.Engine;

/// <summary>Another running copy of the game holds the save folder; two writers would undo each other's progress.</summary>
public sealed class SaveFolderInUseException(string folder, Exception? inner = null) : IOException(
    $"The save folder '{folder}' is in use by another running copy of the game. " +
    "Close the other copy, or start this one with a different save folder.", inner)
{
    public string Folder { get; } = folder;
}
