/*
 * Drives the static Timer by hand in frames of a quarter second and records the frame numbers in
 * which callbacks fire. Note writes the current frame to _firedIn, and RunQuarterSeconds raises
 * the frame number before it advances the timers, so the first frame is 1.
 */
using System.Globalization;
using DouDiZhu.Engine;

namespace DouDiZhu.Client.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly List<int> _firedIn = [];
    private int _frame;

    /// <summary>
    /// Timers are static and outlive the test instance; a repeating one left running would fire in
    /// the next test's frames.
    /// </summary>
    public void Dispose() => Timer.StopAll();

    /// <summary>
    /// An interval of 1 is exactly reached in frame 4 and fires in frame 5. After firing, the count
    /// starts from zero: 0.5 fires at 0.75 in frame 3 and next in frame 6, with no carry. A count
    /// of 0 acts like 1, and a negative one repeats.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new[] { 1 })]
    [InlineData(1, 1, new[] { 5 })]
    [InlineData(1, 0, new[] { 5 })]
    [InlineData(0.5, 2, new[] { 3, 6 })]
    [InlineData(0.5, -1, new[] { 3, 6, 9 })]
    [InlineData(0.01, 3, new[] { 1, 2, 3 })]
    public void FiresStrictlyAfterItsIntervalAndNeverCatchesUp(float interval, int count, int[] frames)
    {
        var timer = Timer.IntervalCallBack(interval, count, Note);
        RunQuarterSeconds(10);

        Assert.Equal(frames, _firedIn);
        Assert.Equal(count < 0, Timer.isExist(timer));
    }

    [Fact]
    public void AThrowingCallbackFiresOnceAndStarvesNobody()
    {
        int throws = 0;
        Timer.DelayCallBack(0, _ => throw new InvalidOperationException($"timer fails {++throws}"));
        Timer.DelayCallBack(0, Note);
        using (var log = new ThreadLog())
        {
            RunQuarterSeconds(3);
            Assert.Equal((1, 1), (throws, log.With("timer fails", LogType.Error).Count()));
        }

        Assert.Equal([1], _firedIn);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 2)]
    public void ATimerThatStopsItselfDelaysTheNextOnlyIfItRepeats(int count, int nextFiresIn)
    {
        // Declared before the assignment so that the lambda can capture it; the callback first
        // runs in Advance, when it is already set.
        TimerEvent? self = null;
        self = Timer.AddTimer(0, count, _ => Timer.StopTimer(self));
        Timer.DelayCallBack(0, Note);
        RunQuarterSeconds(3);

        Assert.Equal([nextFiresIn], _firedIn);
    }

    [Fact]
    public void StoppingCallsBackOnceAndWithoutTheArguments()
    {
        var lengths = new List<int>();
        // At 0.3 the timer first fires in frame 2, at 0.5, with its two arguments. The stop adds
        // one call with none, and the second stop adds nothing.
        var timer = Timer.RepeatCallBack(0.3f, args => lengths.Add(args.Length), "a", "b");
        RunQuarterSeconds(2);
        Timer.StopTimer(timer, needCallback: true);
        Timer.StopTimer(timer, needCallback: true);
        RunQuarterSeconds(4);

        Assert.Equal([2, 0], lengths);
    }

    /// <summary>
    /// No zone offset is subtracted: eight o'clock gives 8 × 3600 = 28800. Halves go to the even
    /// second, so 28800.5 falls to 28800 and 28801.5 rises to 28802.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01 08:00:00.6", "28801")]
    [InlineData("1970-01-01 08:00:00.5", "28800")]
    [InlineData("1970-01-01 08:00:01.5", "28802")]
    public void TimeStampsAreLocalSecondsRoundedToEven(string localTime, string stamp) =>
        Assert.Equal(stamp, TimeStamp.Of(DateTime.Parse(localTime, CultureInfo.InvariantCulture)));

    private void Note(object[] args) => _firedIn.Add(_frame);

    private void RunQuarterSeconds(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _frame++;
            Timer.Advance(0.25f);
        }
    }
}
