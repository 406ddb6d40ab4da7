/*
 * Checks the typewriter effect by reading its label at chosen moments of simulated time. Writer
 * puts the component and its label on one object, StartTyping begins the text, and advancing the
 * host brings out the letters.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.Menu;

public class TypeWriterTests
{
    /// <summary>
    /// The step after wiring gives the new component a frame before typing starts.
    /// </summary>
    private static (TypeWriterObjective Writer, Text Label) Writer(HeadlessHost host)
    {
        var label = new GameObject("Label").AddComponent<Text>();
        var writer = label.GameObject.AddComponent<TypeWriterObjective>();
        writer.taskDetails = label;
        host.Step();
        return (writer, label);
    }

    // The label as read at 0, 0.05, 0.15 and 0.25 s after typing starts.
    [Theory]
    [InlineData("ab", new[] { "a", "a", "ab", "ab\n" })]
    [InlineData("", new[] { "\n", "\n", "\n", "\n" })]
    public void Typing_shows_a_letter_at_once_and_each_next_one_a_tenth_of_a_second_later_then_a_line_break(string text, string[] shownAtTimes)
    {
        using var host = new GameTestHost();
        var (writer, label) = Writer(host);

        writer.StartTyping(text);
        var seen = new List<string> { label.Value };
        for (var i = 1; i < shownAtTimes.Length; i++)
        {
            // The half interval first puts the later readings midway between letters, at 0.15 and
            // 0.25 s, so frame rounding cannot change which letter is showing.
            host.AdvanceSeconds(i == 1 ? 0.05f : 0.1f);
            seen.Add(label.Value);
        }

        Assert.Equal(shownAtTimes, seen);
        host.AdvanceSeconds(0.1f);
        Assert.False(writer.isWriterRunning);
    }

    [Fact]
    public void A_new_typing_replaces_the_one_still_running_instead_of_interleaving()
    {
        using var host = new GameTestHost();
        var (writer, label) = Writer(host);

        writer.StartTyping("abcdef");
        // Two letters of the first text are out by now. The following second is long enough for
        // its other letters to turn up if it were still running.
        host.AdvanceSeconds(0.15f);
        writer.StartTyping("xy");
        host.AdvanceSeconds(1);

        Assert.Equal("xy\n", label.Value);
        Assert.False(writer.isWriterRunning);
    }
}
