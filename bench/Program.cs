using System.Diagnostics;
using Vortrak.Bench;
using Vortrak.Engine;

// Measures the engine's hot paths. Run: dotnet run -c Release --project bench
var results = new List<Result>
{
    EmptyFrame(),
    SendMessage("SendMessage, no argument", target => target.SendMessage("ping")),
    SendMessage("SendMessage, float argument", target => target.SendMessage("hp_down", 0.25f)),
    PrefsWrite(),
};
Console.WriteLine($"{"figure",-32} {"median",12} {"p99",12} {"bytes/op",10}");
foreach (var r in results)
    Console.WriteLine($"{r.Name,-32} {Format(r.MedianNs),12} {Format(r.P99Ns),12} {r.BytesPerOp,10:0.##}");
return 0;

static string Format(double ns) => ns >= 1000 ? $"{ns / 1000:0.00} µs" : $"{ns:0.0} ns";

static Result EmptyFrame()
{
    var world = new World();
    world.Scenes.Register("empty", _ => { });
    world.LoadSceneNow("empty");
    return Measure("empty headless frame", 2000, 200, () => world.Frame());
}

static Result SendMessage(string name, Action<GameObject> send)
{
    var world = new World();
    GameObject target = null!;
    world.Scenes.Register("one", w => (target = new GameObject(w, "target")).AddComponent<Receiver>());
    world.LoadSceneNow("one");
    return Measure(name, 2000, 1000, () => send(target));
}

static Result PrefsWrite()
{
    string folder = Path.Combine(Path.GetTempPath(), "vortrak-bench-" + Guid.NewGuid().ToString("N"));
    using var prefs = Prefs.Open(folder);
    int value = 0;
    var result = Measure("Prefs write (int, changed)", 3000, 1, () => prefs.SetInt("money", value++));
    prefs.Dispose();
    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    Directory.Delete(folder, recursive: true);
    return result;
}

// Runs batches of an operation; reports the median and 99th percentile of the time per operation
// and the bytes the main thread allocated per operation.
static Result Measure(string name, int batches, int perBatch, Action op)
{
    for (int i = 0; i < 200 * perBatch; i++) op();
    var times = new double[batches];
    long allocated = GC.GetAllocatedBytesForCurrentThread();
    for (int b = 0; b < batches; b++)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < perBatch; i++) op();
        times[b] = Stopwatch.GetElapsedTime(start).TotalNanoseconds / perBatch;
    }
    allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
    Array.Sort(times);
    return new Result(name, times[batches / 2], times[(int)(batches * 0.99)], allocated / (double)(batches * perBatch));
}

namespace Vortrak.Bench
{
    readonly record struct Result(string Name, double MedianNs, double P99Ns, double BytesPerOp);

    sealed class Receiver : Behaviour
    {
        public int pings;
        public float hp = 1f;
        public void ping() => pings++;
        public void hp_down(float amount) => hp -= amount * 0.0001f;
    }
}
