/*
 * Checks that OrderedWork shares jobs between its workers and the calling thread, yet hands them
 * back in list order. The factory passed in gives each doer its own function, and one instance is
 * used for several runs, also after a run that failed.
 */
using Hardpoint.Desktop.Rendering;

namespace Hardpoint.Desktop.Tests;

public class OrderedWorkTests
{
    private sealed class Job(int number)
    {
        public int Number { get; } = number;
        public int TimesDone;
        public int DoneBy = -1;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Every_job_is_done_once_and_handed_back_in_order(int workers)
    {
        var doers = 0;
        using var work = new OrderedWork<Job>(workers, () =>
        {
            var me = Interlocked.Increment(ref doers);
            return job =>
            {
                // Uneven waits make jobs finish out of order, so the order handed back cannot come
                // from luck.
                Thread.SpinWait(job.Number % 7 * 500);
                job.DoneBy = me;
                Interlocked.Increment(ref job.TimesDone);
            };
        });

        for (var round = 0; round < 20; round++)
        {
            // Sizes go from 1 to 58 jobs, so the first round has fewer jobs than the three
            // workers.
            var jobs = Enumerable.Range(0, 1 + round * 3).Select(i => new Job(i)).ToList();
            var handedBack = new List<int>();

            work.Run(jobs, job =>
            {
                Assert.Equal(1, job.TimesDone);
                handedBack.Add(job.Number);
            });

            Assert.Equal(jobs.Select(j => j.Number), handedBack);
        }
        // The factory ran once per worker and once more for the caller, not once per round; with
        // no workers the caller does it all.
        Assert.Equal(workers + 1, doers);
    }

    [Fact]
    public void A_failing_job_is_handed_back_with_the_rest_then_reported_and_the_next_run_is_clean()
    {
        using var work = new OrderedWork<Job>(2, () => job =>
        {
            if (job.Number == 3) throw new ArithmeticException("bad job");
            job.TimesDone++;
        });
        var jobs = Enumerable.Range(0, 8).Select(i => new Job(i)).ToList();
        var handedBack = 0;

        var error = Assert.Throws<InvalidOperationException>(() => work.Run(jobs, _ => handedBack++));

        Assert.IsType<ArithmeticException>(error.InnerException);
        // The failed job is handed back too, so eight come back though only seven were done.
        Assert.Equal(8, handedBack);
        Assert.Equal(7, jobs.Sum(j => j.TimesDone));
        work.Run([new Job(0), new Job(1)], _ => { });
    }
}
