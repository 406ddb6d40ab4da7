namespace Hardpoint.Desktop.Configuration;

/// <summary>What sits at a path, found without opening it (opening a named pipe waits for a writer for ever).</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Folder,
    NamedPipe,
    Device,
    Socket,
}
