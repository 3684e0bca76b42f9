/*
 * Measures what the action library costs per call under BenchmarkDotNet. Setup builds a headless
 * engine host, a few scene objects and one prepared action or easing delegate per name; the
 * benchmarks then look a name up and call the result in a tight loop. An Apply result below zero
 * means the action is still running, and zero or more means it has finished. SequenceOfMoves uses
 * up its input, so BuildSequences has to refill the shared list before each of its iterations.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CAction;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Core;
using FiveDays.Engine.Ui;
using UiSlider = FiveDays.Engine.Ui.Slider;
using WaitCallback = CAction.WaitCallback;

namespace FiveDays.Bench;

/// <summary>
/// Steady-state Apply of every action type and every easing call, a million per operation, where the memory
/// column must read 0; and a sequence of 1,000 moves driven to its end, per Apply.
/// </summary>
[MemoryDiagnoser]
public class ActionBenchmarks
{
    /// <summary>
    /// Given to BenchmarkDotNet as OperationsPerInvoke, so time and memory are divided by it and
    /// reported per call.
    /// </summary>
    private const int Calls = 1_000_000;
    private const float Delta = 1f / 60f;

    // Lengths and delta are powers of two, so each move after the first takes exactly three applies.
    private const int Moves = 1000;
    private const int SequencesPerIteration = 600;
    /// <summary>
    /// The first move takes one apply more than the rest, so a sequence takes 4 + 3 × 999 = 3,001
    /// applies and an iteration 600 × 3,001 = 1,800,600.
    /// </summary>
    private const int AppliesPerSequence = 4 + 3 * (Moves - 1);

    private readonly Dictionary<string, CAction.Action> actions = new();
    private readonly Dictionary<string, Easing.Func> easings = new();
    private readonly List<Sequence> sequences = new();
    private EngineHost host = null!;
    private SceneObject mover = null!;
    private int counter;

    /// <summary>
    /// Each name must also be a key passed to Add in Setup, or the dictionary lookup in Apply
    /// throws.
    /// </summary>
    public static IEnumerable<string> ActionNames =>
    [
        "Wait", "WaitFunc", "WaitFuncArg2", "Func", "FuncArg1", "FuncArg2", "WaitCallback", "Coroutine",
        "Sequence", "Spawn", "Loop", "PingPong",
        "Move.World", "Move.Local", "Move.AnchorPos", "Scale", "Rotate", "RotateTo", "Slider.Image", "SliderTo.Slider",
        "Alpha.Group", "Alpha.Image", "Alpha.Text", "AlphaTo.MeshText", "CustomInterpolate",
    ];

    /// <summary>
    /// Picks easings by shape: public, static, three parameters. Punch is called with two
    /// arguments, so it falls outside this list and has a benchmark of its own.
    /// </summary>
    public static IEnumerable<string> EasingNames => typeof(Easing).GetMethods()
        .Where(m => m.IsStatic && m.GetParameters().Length == 3)
        .Select(m => m.Name);

    /// <summary>
    /// Runs once per benchmark case, outside the timing, and builds every action although a case
    /// drives just one. That is why several actions can share the mover without fighting over its
    /// transform.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost(new EngineOptions { Backend = new HeadlessBackend(), PersistentDataPath = Path.GetTempPath() });
        mover = new SceneObject("Mover");
        var widget = SceneObject.CreateUi("Widget");
        widget.AddComponent<Image>();
        var slider = SceneObject.CreateUi("Slider");
        slider.AddComponent<UiSlider>();
        var group = SceneObject.CreateUi("Group");
        // Any component can own the Coroutine action's routine.
        var updater = group.AddComponent<AlphaGroup>();
        var label = SceneObject.CreateUi("Label");
        label.AddComponent<Text>();
        var mesh = new SceneObject("Mesh");
        mesh.AddComponent<MeshText>();
        host.RunFrame();

        var callback = WaitCallback.Create();
        callback.Func = Count;
        Add("Wait", Wait.Create(0.5f));
        Add("WaitFunc", WaitFunc.Create(0f, Count));
        Add("WaitFuncArg2", WaitFuncArg2<int, float>.Create(0f, CountBoth, 1, 2f));
        Add("Func", Func.Create(Count));
        Add("FuncArg1", FuncArg1<int>.Create(CountOne, 1));
        Add("FuncArg2", FuncArg2<int, float>.Create(CountBoth, 1, 2f));
        Add("WaitCallback", callback);
        Add("Coroutine", Coroutine.Create(updater, Forever()));
        Add("Sequence", new Loop(Sequence.CreateLoop(Wait.Create(0.25f), FuncArg1<int>.Create(CountOne, 1), Wait.Create(0.25f))));
        Add("Spawn", Spawn.Create(Wait.Create(0.25f), WaitFunc.Create(0.5f, Count)));
        Add("Loop", new Loop(Wait.Create(0.25f)));
        Add("PingPong", new PingPong(MoveLocal.Create(mover, 0.5f, Vector3.Zero, Vector3.One)));
        Add("Move.World", Move.Create(mover, 0.5f, Vector3.Zero, Vector3.One, Easing.CubicOut, Move.CroodinateSpace.World));
        Add("Move.Local", MoveLocal.Create(mover, 0.5f, Vector3.Zero, Vector3.One, Easing.CubicIn));
        Add("Move.AnchorPos", MoveAnchorPos.Create(widget, 0.5f, Vector3.Zero, Vector3.One));
        Add("Scale", Scale.Create(mover, 0.5f, Vector3.Zero, Vector3.One, Easing.CubicOut));
        Add("Rotate", Rotate.Create(mover, 0.5f, Vector3.Zero, new Vector3(0f, 0f, 90f)));
        Add("RotateTo", RotateTo.Create(mover, 0.5f, new Vector3(0f, 0f, 10f), Easing.Clerp));
        Add("Slider.Image", CAction.Slider.Create(widget, 0.5f, 0f, 1f));
        Add("SliderTo.Slider", SliderTo.Create(slider, 0.5f, 1f));
        Add("Alpha.Group", Alpha.Create(group, 0.5f, 0f, 1f));
        Add("Alpha.Image", Alpha.Create(widget, 0.5f, 0f, 1f));
        Add("Alpha.Text", Alpha.Create(label, 0.5f, 0f, 1f));
        Add("AlphaTo.MeshText", AlphaTo.Create(mesh, 0.5f, 0f));
        Add("CustomInterpolate", CustomInterpolate.Create(0.5f, f => counter += (int)f));

        // The reflection and binding happen here, which leaves Ease with one lookup and the calls
        // themselves. A method whose signature does not fit Easing.Func makes CreateDelegate
        // throw.
        foreach (var name in EasingNames)
        {
            easings[name] = (Easing.Func)Delegate.CreateDelegate(typeof(Easing.Func), typeof(Easing), name);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Applies one action a million times; a time-based one restarts whenever it finishes.</summary>
    [Benchmark(OperationsPerInvoke = Calls)]
    [ArgumentsSource(nameof(ActionNames))]
    public float Apply(string action)
    {
        var a = actions[action];
        var sum = 0f;
        for (var i = 0; i < Calls; i++)
        {
            var left = a.Apply(Delta);
            // At 1/60 s a step, a 0.5 s action is over after about 30 of the million calls;
            // without Init the rest would measure its finished state. Actions of other types are
            // simply applied again.
            if (left >= 0f && a is ActionAccTimeBase)
            {
                a.Init();
            }
            // Summing and returning the results keeps them in use, so the loop cannot be optimised
            // away.
            sum += left;
        }
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Calls)]
    [ArgumentsSource(nameof(EasingNames))]
    public float Ease(string easing)
    {
        var f = easings[easing];
        var sum = 0f;
        for (var i = 0; i < Calls; i++)
        {
            // The third argument climbs from 0 to just under 1, for example 0.25 at i = 250,000,
            // so the whole curve is covered.
            sum += f(2f, 10f, i * (1f / Calls));
        }
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Calls)]
    public float Punch()
    {
        var sum = 0f;
        for (var i = 0; i < Calls; i++)
        {
            sum += Easing.Punch(3f, i * (1f / Calls));
        }
        return sum;
    }

    /// <summary>
    /// A driven sequence has lost its moves and cannot be timed twice. This refill happens outside
    /// the timing, and InvocationCount(1) on the benchmark makes sure each refill is used by a
    /// single invocation.
    /// </summary>
    [IterationSetup(Target = nameof(SequenceOfMoves))]
    public void BuildSequences()
    {
        sequences.Clear();
        for (var s = 0; s < SequencesPerIteration; s++)
        {
            var sequence = Sequence.Create();
            for (var m = 0; m < Moves; m++)
            {
                sequence.Add(MoveLocal.Create(mover, 0.0625f, Vector3.Zero, new Vector3(m, 0f, 0f)));
            }
            sequences.Add(sequence);
        }
    }

    /// <summary>Drives fresh sequences of 1,000 moves to their ends; each finished move is taken off the front of the list.</summary>
    [Benchmark(OperationsPerInvoke = SequencesPerIteration * AppliesPerSequence)]
    [InvocationCount(1)]
    public int SequenceOfMoves()
    {
        var applies = 0;
        foreach (var sequence in sequences)
        {
            do
            {
                applies++;
            }
            while (sequence.Apply(1f / 32f) < 0f);
        }
        // OperationsPerInvoke is a compile-time constant, so any other real count would give a
        // wrong time per apply. Throwing stops such a figure from being reported.
        if (applies != SequencesPerIteration * AppliesPerSequence)
        {
            throw new InvalidOperationException($"expected {SequencesPerIteration * AppliesPerSequence} applies, made {applies}");
        }
        return applies;
    }

    /// <summary>
    /// Stores an action under its benchmark name; a repeated name would replace the earlier action.
    /// </summary>
    private void Add(string name, CAction.Action action)
    {
        // The first Apply may set up once (a Coroutine starts its routine); the steady state is what is measured.
        action.Apply(Delta);
        actions[name] = action;
    }

    /// <summary>
    /// The callbacks change a field so that they do observable work. With the arguments bound in
    /// Setup, CountOne adds 1 and CountBoth adds 1 + 2 = 3.
    /// </summary>
    private void Count() => counter++;

    private void CountOne(int n) => counter += n;

    private void CountBoth(int n, float f) => counter += n + (int)f;

    /// <summary>
    /// A routine without an end, so it cannot run out during the million calls. Yielding null
    /// allocates nothing itself.
    /// </summary>
    private static IEnumerator<object?> Forever()
    {
        while (true)
        {
            yield return null;
        }
    }
}
