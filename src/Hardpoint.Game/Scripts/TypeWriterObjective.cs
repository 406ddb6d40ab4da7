using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.UI;

/// <summary>Types a text into a label one character every 0.1 s of game time, then adds a line break.</summary>
public class TypeWriterObjective : Component
{
    public Text? taskDetails;
    public bool isWriterRunning;

    private Sequence? typing;

    /// <summary>Starts typing the text; a typing still running on the label stops, so two texts never interleave.</summary>
    public void StartTyping(string value)
    {
        StopSequence(typing);
        typing = StartSequence(PlayText(value ?? ""));
    }

    public IEnumerator<Wait> PlayText(string value)
    {
        isWriterRunning = true;
        taskDetails!.Value = "";
        foreach (var character in value)
        {
            taskDetails.Value += character;
            yield return Wait.Seconds(0.1f);
        }
        taskDetails.Value += "\n";
        yield return Wait.Seconds(0.001f);
        isWriterRunning = false;
    }
}
