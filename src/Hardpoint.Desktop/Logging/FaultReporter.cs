using Hardpoint.Engine.Device;

namespace Hardpoint.Desktop.Logging;

/// <summary>Logs a failure of the host's own frame work once per kind, so one bad frame neither stops the loop nor floods the log.</summary>
internal sealed class FaultReporter
{
    private readonly HashSet<string> seen = [];

    public void Run(string where, Action work)
    {
        try { work(); }
        catch (Exception e)
        {
            if (seen.Add($"{where}|{e.GetType().FullName}|{e.Message}")) Log.Exception(e, where);
        }
    }
}
