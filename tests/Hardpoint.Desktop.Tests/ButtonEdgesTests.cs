using Hardpoint.Desktop.Input;

namespace Hardpoint.Desktop.Tests;

public class ButtonEdgesTests
{
    /// <summary>
    /// Frames split by "|". In: the polled state ("d" down, "u" up), then the raw events ("+" press, "-" release).
    /// Out: the edges handed on in that frame.
    /// </summary>
    [Theory]
    [InlineData("u|u", "|")]
    [InlineData("u+-|u", "+-|")] // a tap inside one frame becomes a press and a release
    [InlineData("u+|d|d-|u", "|+||-")] // a held press comes out once, from its polled edges
    [InlineData("u+|u-|u", "|+-|")] // a short click the polled state never saw, split over two frames
    [InlineData("d+|u-", "+|-")] // raw events that arrive with the polled edges add nothing
    [InlineData("d|u+-", "+|-+-")] // a tap right after a release
    [InlineData("u+-|u+-|u", "+-|+-|")]
    [InlineData("u-|u", "|")] // a release with no press before it is ignored
    public void Presses_and_releases_come_out_once_each(string frames, string expected)
    {
        var edges = new ButtonEdges();
        var output = new List<string>();
        foreach (var frame in frames.Split('|'))
        {
            var found = new List<bool>();
            edges.Update(frame[0] == 'd', frame[1..].Select(c => c == '+').ToArray(), found);
            output.Add(string.Concat(found.Select(down => down ? '+' : '-')));
        }

        Assert.Equal(expected, string.Join("|", output));
    }
}
