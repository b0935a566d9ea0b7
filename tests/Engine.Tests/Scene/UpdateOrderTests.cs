/*
 * Runs three components that depend on one another for three frames, attaching them in a different
 * order in each case. Stick raises its value, Walker adds that value to its position, and Follower
 * copies the position in LateUpdate. A log shared by all three records the order of their Update
 * calls.
 */
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Tests.Scene;

// A stick, a walker that reads it and a follower: the frame's result must not depend on which was built first.
public class UpdateOrderTests
{
    [Theory]
    [InlineData("stick walker follower")]
    [InlineData("follower walker stick")]
    [InlineData("walker follower stick")]
    public void Components_run_by_their_declared_order_whatever_order_they_were_built_in(string order)
    {
        var buildOrder = order.Split(' ');
        var host = new HeadlessHost();
        var stick = new Stick();
        var walker = new Walker { Stick = stick };
        var follower = new Follower { Walker = walker };
        var log = new List<string>();
        // The logs must be set before the first step, because each Update writes to its log
        // without a null check.
        stick.Log = walker.Log = follower.Log = log;
        foreach (var name in buildOrder)
        {
            // The instances and their links already exist, so only the order of attachment differs
            // between cases.
            Component component = name switch { "stick" => stick, "walker" => walker, _ => follower };
            new SceneObject(name).AddComponent(component);
        }

        host.Step(3);

        // The walker moves by this frame's stick value, and the follower sees where it went.
        Assert.Equal(1f + 2f + 3f, walker.X);
        Assert.Equal(walker.X, follower.X);
        // Three entries make up one frame, so this looks at the first frame alone.
        Assert.Equal(["stick", "walker", "follower"], log.Take(3));
    }

    private sealed class Stick : Component
    {
        public List<string> Log = null!;
        public float Value;

        protected internal override int UpdateOrder => UpdateOrders.InputFed;

        protected internal override void Update()
        {
            Log.Add("stick");
            Value++;
        }
    }

    private sealed class Walker : Component
    {
        public List<string> Log = null!;
        public Stick Stick = null!;
        public float X;

        /// <summary>
        /// Walker declares no order of its own and so runs at the base class's, which must fall
        /// between the other two.
        /// </summary>
        protected internal override void Update()
        {
            Log.Add("walker");
            // With the stick first, three frames add 1, 2 and 3 to make 6; with the walker first
            // they would add 0, 1 and 2 to make 3.
            X += Stick.Value;
        }
    }

    private sealed class Follower : Component
    {
        public List<string> Log = null!;
        public Walker Walker = null!;
        public float X;

        protected internal override int UpdateOrder => UpdateOrders.Follow;

        protected internal override void Update() => Log.Add("follower");

        protected internal override void LateUpdate() => X = Walker.X;
    }
}
