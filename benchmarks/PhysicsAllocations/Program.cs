using System.Diagnostics;
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Physics;

// Bytes allocated per frame by a busy field: 40 beans (a solid box and a trigger circle each on a
// dynamic body) walked by code every frame through 20 frozen items and along a static border, with
// a blast-sized circle query every frame. Contacts begin and end all the time. Measured over 3000
// whole headless frames after a warm-up.
const int Frames = 3000;

var host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
var border = new SceneObject("Border") { Tag = "Border" };
border.Transform.Position = new Vector3(0f, -4f, 0f);
border.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 1f);

var beans = new List<SceneObject>();
for (var i = 0; i < 40; i++)
{
    var bean = new SceneObject("Bean " + i);
    bean.Transform.Position = new Vector3(-10f + (i * 0.5f), -3.6f + ((i % 8) * 0.9f), 0f);
    bean.AddComponent<RigidBody2D>().Constraints = RigidbodyConstraints2D.FreezeRotation;
    bean.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
    var trigger = bean.AddComponent<CircleCollider2D>();
    trigger.Radius = 0.5f;
    trigger.IsTrigger = true;
    beans.Add(bean);
}

for (var i = 0; i < 20; i++)
{
    var item = new SceneObject("Item " + i);
    item.Transform.Position = new Vector3(-9f + i, (i % 4) - 1.5f, 0f);
    item.AddComponent<RigidBody2D>().Constraints = RigidbodyConstraints2D.FreezeAll;
    item.AddComponent<BoxCollider2D>();
}

var found = new List<Collider2D>(64);
var frame = 0;

// The walk repeats every 2π / 0.01 ≈ 628 frames: the warm-up goes through it twice, so the busiest
// moment of the field has sized every buffer before the count starts.
for (var i = 0; i < 1300; i++)
{
    Frame();
}

var pairs = 0L;
var watch = Stopwatch.StartNew();
var before = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < Frames; i++)
{
    Frame();
    pairs += host.Runtime.Physics.ContactPairCount;
}

var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
watch.Stop();
Console.WriteLine($"contact pairs per frame: {pairs / (double)Frames:0.#}, colliders found by the query per frame: {found.Count}");
Console.WriteLine($"whole headless frames: {bytes} bytes over {Frames} frames ({bytes / (double)Frames:0.###} per frame)");
Console.WriteLine($"mean frame time: {watch.Elapsed.TotalMilliseconds / Frames:0.###} ms");
return bytes == 0 ? 0 : 1;

void Frame()
{
    frame++;
    for (var i = 0; i < beans.Count; i++)
    {
        var step = new Vector3(MathF.Sin((frame * 0.05f) + i), MathF.Cos((frame * 0.03f) + i), 0f) * 0.05f;
        beans[i].Transform.Position += step;
    }

    host.Step();
    Physics2D.OverlapCircle(Vector2.Zero, 4.5f, found);
}
