using Brello.Rendering;

namespace Brello.Tests.Rendering;

public class FramePacerTests
{
    const double Interval = 1 / 60.0;

    /// <summary>A clock that only moves when the loop works or sleeps; each sleep oversleeps, as a busy machine's do.</summary>
    sealed class Machine(double oversleep)
    {
        public double Now;
        public FramePacer Pacer => field ??= new FramePacer(() => Now, ms => Now += ms / 1000.0 + oversleep);
    }

    // Each frame works 5 ms and every sleep runs 0.4 ms over; a hundred frames still take a hundred intervals, where waiting an
    // interval from each frame's start would have added the last sleep's overshoot to every one of them.
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.0004)]
    [InlineData(0.0009)]
    public void FramesOnTimeTakeTheirCountOfIntervals(double oversleep)
    {
        var machine = new Machine(oversleep);
        double total = 0;
        for (int frame = 0; frame < 100; frame++)
        {
            total += machine.Pacer.Begin(first: 0);
            machine.Now += 0.005;
            machine.Pacer.WaitForNext(Interval);
        }

        Assert.InRange(total, 99 * Interval - 0.001, 99 * Interval + 0.002);
        Assert.InRange(machine.Now, 100 * Interval - 0.001, 100 * Interval + 0.002);
    }

    [Fact]
    public void AFrameThatRunsOverIsCountedWholeAndTheNextIsNotHurried()
    {
        var machine = new Machine(0);
        var pacer = machine.Pacer;
        Assert.Equal(0.25f, pacer.Begin(first: 0.25f));
        machine.Now += 0.1;
        Assert.Equal(0.1, pacer.SinceBegun, 6);
        pacer.WaitForNext(Interval);

        Assert.Equal(0.1f, pacer.Begin(first: 0), 4);
        machine.Now += 0.001;
        pacer.WaitForNext(Interval);
        Assert.Equal(Interval, pacer.Begin(first: 0), 3);
    }

    [Fact]
    public void WaitingPollsAndStopsWhenAsked()
    {
        var machine = new Machine(0);
        int polls = 0;
        machine.Pacer.Begin(first: 0);
        machine.Pacer.WaitForNext(Interval, () => polls++, () => polls == 3);

        Assert.Equal(3, polls);
        Assert.Equal(0.003, machine.Now, 6);
    }
}
