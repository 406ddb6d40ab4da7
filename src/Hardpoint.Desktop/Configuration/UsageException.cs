namespace Hardpoint.Desktop.Configuration;

/// <summary>A switch or setting the program cannot run with; the message is one line for stderr.</summary>
public sealed class UsageException(string message) : Exception(message);
