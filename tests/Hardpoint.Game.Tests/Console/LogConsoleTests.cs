/*
 * Checks the console component that collects log messages and shows the latest of them in a text
 * label. Messages enter through Log.Write, on whichever thread calls it, and reach the label when
 * the host steps a frame. The tests therefore write first, step, and then compare the label. Each
 * builds its console with the Console helper.
 */
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.LogConsole;

public class LogConsoleTests
{
    /// <summary>
    /// The limit of three comes from the helper's default argument.
    /// </summary>
    [Fact]
    public void With_the_default_limit_four_messages_leave_the_last_three_each_ending_in_a_line_feed()
    {
        using var host = new GameTestHost();
        var (console, label) = Console();

        foreach (var m in new[] { "one", "two", "three", "four" }) Log.Write(m);
        host.Step();

        Assert.Equal("two\nthree\nfour\n", label.Value);
        Assert.Equal(label.Value, console.currentText);
    }

    [Fact]
    public void A_message_with_line_feeds_counts_as_one()
    {
        using var host = new GameTestHost();
        var (_, label) = Console();

        Log.Write("a");
        Log.Write("b");
        Log.Write("first\nsecond");
        Log.Write("c");
        host.Step();

        Assert.Equal("b\nfirst\nsecond\nc\n", label.Value);
    }

    /// <summary>
    /// Each message adds itself and, above the limit, pushes out at most two old ones. From five
    /// lines, m6 leaves m3 to m6, m7 leaves m5 to m7, m8 leaves m7 and m8, and m9 leaves m8 and m9:
    /// counts of 4, 3, 2 and 2.
    /// </summary>
    [Fact]
    public void Lowering_the_limit_shrinks_the_console_by_one_message_per_message_down_to_the_limit()
    {
        using var host = new GameTestHost();
        var (console, label) = Console(maxLines: 5);
        for (var i = 1; i <= 5; i++) Log.Write($"m{i}");

        console.maxLines = 2;
        var shown = new List<int>();
        for (var i = 6; i <= 9; i++)
        {
            Log.Write($"m{i}");
            host.Step();
            shown.Add(label.Value.Count(c => c == '\n'));
        }

        Assert.Equal([4, 3, 2, 2], shown);
        Assert.Equal("m8\nm9\n", label.Value);
    }

    [Fact]
    public void Messages_from_many_threads_at_once_are_each_kept_whole_and_the_label_shows_the_latest_text()
    {
        using var host = new GameTestHost();
        var (console, label) = Console(maxLines: 50);

        // Eight writers log 500 messages each, 4000 in all, against a limit of 50, so adding and
        // dropping go on at the same time.
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, t =>
        {
            for (var i = 0; i < 500; i++) Log.Write($"thread{t}-{i}");
        });
        host.Step();

        var lines = label.Value.Split('\n');
        // Fifty messages that each end in a line feed split into 51 pieces, the last one empty.
        // The pattern catches messages torn or run together, and the distinct count catches
        // repeats.
        Assert.Equal(51, lines.Length);
        Assert.Equal("", lines[^1]);
        Assert.All(lines[..^1], l => Assert.Matches(@"^thread\d-\d+$", l));
        Assert.Equal(50, lines[..^1].Distinct().Count());
        Assert.Equal(50, console.queue.Count);
        Assert.Equal(console.currentText, label.Value);
    }

    [Fact]
    public void A_message_logged_on_another_thread_reaches_the_label_only_on_the_frame_loop()
    {
        using var host = new GameTestHost();
        var (_, label) = Console();

        var worker = new Thread(() => Log.Write("from a worker"));
        worker.Start();
        // Joining the thread makes sure the message has been written before the label is read, so
        // an empty label shows it is waiting for a frame and not merely late.
        worker.Join();
        Assert.Equal("", label.Value);

        host.Step();
        Assert.Equal("from a worker\n", label.Value);
    }

    [Fact]
    public void While_disabled_it_misses_messages_and_keeps_what_it_had()
    {
        using var host = new GameTestHost();
        var (console, label) = Console();
        Log.Write("kept");
        host.Step();

        console.Enabled = false;
        Log.Write("missed");
        // The console is enabled again before the frame is stepped, so a message stored while it
        // was off would appear in the label here.
        console.Enabled = true;
        host.Step();
        Assert.Equal("kept\n", label.Value);

        Log.Write("seen");
        host.Step();
        Assert.Equal("kept\nseen\n", label.Value);
    }

    /// <summary>
    /// Puts the label and the console on one object, the label first, because the console is not
    /// handed it here. The limit is set before the component is added, so it holds from the first
    /// message. A host must already exist.
    /// </summary>
    private static (ShowDebugTextInUI Console, Text Label) Console(int maxLines = 3)
    {
        var o = new GameObject("ConsoleText");
        var label = o.AddComponent<Text>();
        var console = (ShowDebugTextInUI)o.AddComponent(new ShowDebugTextInUI { maxLines = maxLines });
        return (console, label);
    }
}
