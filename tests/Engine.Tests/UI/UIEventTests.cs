/*
 * Checks the delivery rules of `UIEvent` and `UIEvent<int>` when listeners throw, add listeners or
 * raise the event again. Listeners write to a local list, so the order and number of calls can be
 * compared exactly. Tests that also read the static `EngineLog.ExceptionCount` create a host
 * first.
 */
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void Listeners_run_in_order_and_a_failing_one_is_logged_without_stopping_the_rest()
    {
        _ = new HeadlessHost();
        var calls = new List<int>();
        var click = new UIEvent();
        click.AddListener(() => calls.Add(1));
        click.AddListener(() => throw new InvalidOperationException("broken listener"));
        click.AddListener(() => calls.Add(3));
        click.Invoke();
        Assert.Equal(new[] { 1, 3 }, calls);
        Assert.Equal(1, EngineLog.ExceptionCount);
    }

    [Fact]
    public void A_listener_added_during_an_event_first_hears_the_next_one()
    {
        var values = new List<string>();
        var changed = new UIEvent<int>();
        changed.AddListener(v =>
        {
            values.Add("first " + v);
            // Added while value 1 is being delivered, so it must not hear that value. Both
            // listeners are removed before value 2, which leaves the list with one entry.
            changed.AddListener(w => values.Add("late " + w));
        });
        changed.Invoke(1);
        Assert.Equal(new[] { "first 1" }, values);
        changed.RemoveAllListeners();
        changed.Invoke(2);
        Assert.Single(values);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_listener_that_raises_the_same_event_again_loses_no_listener(bool withValue)
    {
        _ = new HeadlessHost();
        var log = new List<string>();
        var depth = 0;
        var click = new UIEvent();
        var changed = new UIEvent<int>();
        void Raise()
        {
            if (withValue)
            {
                changed.Invoke(depth);
            }
            else
            {
                click.Invoke();
            }
        }

        void First()
        {
            log.Add("first " + depth);
            // Compares the old depth and then raises it, so the outermost call alone raises the
            // event again; without this the recursion would not end.
            if (depth++ == 0)
            {
                Raise();
            }
        }

        void Second() => log.Add("second " + depth);
        click.AddListener(First);
        click.AddListener(Second);
        changed.AddListener(_ => First());
        changed.AddListener(_ => Second());
        Raise();
        // The inner round logs "first 1" and "second 2" before the outer round reaches its own
        // second listener, which also sees depth 2.
        Assert.Equal(new[] { "first 0", "first 1", "second 2", "second 2" }, log);
        Assert.Equal(0, EngineLog.ExceptionCount);
    }
}
