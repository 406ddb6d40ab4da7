namespace Hardpoint.Desktop.Configuration;

/// <summary>Reads appsettings.json, refusing anything but a readable regular file of a sane size.</summary>
internal static class SettingsFile
{
    private const int MaxBytes = 1 << 20;

    /// <summary>The file's bytes; null when there is no file; a UsageException naming the file when it cannot be used.</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            var kind = FileKinds.Of(path);
            if (kind == FileKind.Missing) return null;
            if (kind != FileKind.Regular)
                throw new UsageException($"settings file {path} is {FileKinds.Describe(kind)}, not a regular file.");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxBytes)
                throw new UsageException($"settings file {path} is {stream.Length} bytes; a settings file is at most {MaxBytes} bytes.");
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"settings file {path} cannot be read: {e.Message}");
        }
    }
}
