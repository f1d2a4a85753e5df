/*
 * Tests Lua functions that replace C# methods, scripts that call C#, Lua functions taken as
 * delegates, and the closing of environments. The constructor makes an environment and defines the
 * Lua helper replace, which notes what it replaced in the global table replaced; Dispose removes
 * what was noted, because a replacement stays on the method and would change what later tests see.
 * Scripts print into _printed, which tests compare whole. A replacement made in another
 * environment escapes this bookkeeping, so its test must remove it.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text;
using DouDiZhu.Engine.Tests.Patients;

namespace DouDiZhu.Engine.Tests;

public sealed class HotfixTests : IDisposable
{
    private readonly List<string> _printed = [];
    private readonly ScriptEnvironment _scripts;

    public HotfixTests()
    {
        _scripts = new ScriptEnvironment([typeof(Counter).Assembly], _printed.Add);
        // These are globals, so chunks run later find them. An entry is noted only once
        // hotfix.replace has returned, so a refused replacement is never removed.
        Run("""
            Counter, replaced = use "Patients.Counter", {}
            function replace(class, method, body)
              hotfix.replace("Patients." .. class, method, body)
              replaced[#replaced + 1] = { "Patients." .. class, method }
            end
            """);
    }

    /// <summary>
    /// A test may have removed an entry itself, as the first one does with Add, so a second removal
    /// has to pass quietly.
    /// </summary>
    public void Dispose() => Run("for _, entry in ipairs(replaced) do hotfix.remove(entry[1], entry[2]) end");

    private void Run(string code) => _scripts.Run(code, "test");

    [Fact]
    public void AReplacementStandsInUntilItIsRemoved()
    {
        var counter = new Counter(1);
        Run("replace('Counter', 'Add', function(self, n) self._count = self._count * n; return -1 end)");
        // The tuple runs Add before it reads Count: the replacement sets the private _count to 1 *
        // 5 = 5. Once removed, Add gives 5 + 5 = 10.
        Assert.Equal((-1, 5), (counter.Add(5), counter.Count));

        Run("hotfix.remove('Patients.Counter', 'Add')");
        Assert.Equal(10, counter.Add(5));
    }

    [Fact]
    public void OverloadsAreReplacedSinglyOrTogether()
    {
        Run("replace('Counter', 'Describe(List<int>, Mood)', function(list, mood) return #list .. tostring(mood) end)");
        Assert.Equal(
            ["int", "string", "2Calm"],
            [Counter.Describe(1), Counter.Describe(""), Counter.Describe([5, 6], Mood.Calm)]);

        // A bare name takes in the overloads for int and string alike, where the signature above
        // picked one.
        Run("replace('Counter', 'Describe', function(value) return '你好' .. value end)");
        Assert.Equal(["你好1", "你好a"], [Counter.Describe(1), Counter.Describe("a")]);
    }

    [Fact]
    public void RefAndOutParametersFollowTheResult()
    {
        // Lua returns the result first, then the ref and out values in parameter order: 3 + 4 = 7
        // for divisor, and 1 << 40, too large for an int, for rest.
        Run("replace('Counter', 'Divide', function(a, b) return false, a + b, 1 << 40 end)");
        var divisor = 4;
        Assert.False(Counter.Divide(3, ref divisor, out var rest));
        Assert.Equal((7, 1L << 40), (divisor, rest));
    }

    [Fact]
    public void PropertiesConstructorsStructsAndGenericsAreReplaceable()
    {
        // The constructor's replacement runs after the base constructor, so it finds Name
        // "counter" and _count 7. Pair is a struct, so the write to self.Left (4 + 1) must reach
        // the caller's variable. One function serves Echo for both string and float.
        Run("""
            replace('Counter', 'get_Count', function() return 99 end)
            replace('Tally', '.ctor', function(self) self.Name = self.Name .. self._count end)
            replace('Pair`1', 'Put', function(self, value) self.Left = value + 1 end)
            replace('Counter', 'Echo', function(value) return value .. '' == 'a' and 'b' or value * 2 end)
            """);
        var pair = new Pair<int>();
        pair.Put(4);
        Assert.Equal((99, "counter7", 5), (new Counter(0).Count, new Tally().Name, pair.Left));
        Assert.Equal(("b", 3f), (Counter.Echo("a"), Counter.Echo(1.5f)));
    }

    [Fact]
    public void AStepRoutineRunsAsACoroutine()
    {
        // Calling Steps runs none of the function. The first MoveNext runs it to the yield, whose
        // value becomes Current, and the second to its end, so Count goes 0, 3, 6.
        Run("replace('Counter', 'Steps', function(self, n) self:Add(n); coroutine.yield('wait'); self:Add(n) end)");
        var counter = new Counter(0);
        var steps = counter.Steps(3);
        Assert.Equal(0, counter.Count);
        Assert.Equal((true, "wait", 3), (steps.MoveNext(), steps.Current, counter.Count));
        Assert.Equal((false, 6), (steps.MoveNext(), counter.Count));
    }

    /// <summary>
    /// print joins its values with tabs. A table becomes a list or an array, an omitted mood takes
    /// its default Angry, and an enum value may be given by name. Divide(17, 5) returns its result,
    /// then the quotient 3 and the rest 2. Enum values compare by value, Counters by identity.
    /// </summary>
    [Theory]
    [InlineData("Counter.Describe(1), Counter.Describe('1'), Counter.Describe({1, 2})", "int\tstring\t3 Angry")]
    [InlineData("Counter.Describe({}, 'Calm'), Counter.Describe({}, use('Patients.Mood').Angry)", "0 Calm\t0 Angry")]
    [InlineData("Counter.Divide(17, 5)", "true\t3\t2")]
    [InlineData("Counter.Sum(), Counter.Sum(1, 2, 3), Counter.Sum({4, 5})", "0\t6\t9")]
    [InlineData("Counter.Apply(function(n) return n + 1 end), Counter.Echo(use 'float', 2)", "21\t2.0")]
    [InlineData("Counter(4):Add(1), use('Patients.Tally')().Count, use('System.Math').Max(2, 3)", "5\t7\t3")]
    [InlineData("use('Patients.Mood').Calm == use('Patients.Mood').Calm, Counter(1) == Counter(1)", "true\tfalse")]
    [InlineData("pcall(Counter.Fail)", "false\tInvalidOperationException: out of order")]
    public void ScriptsCallTheProgram(string expression, string expected)
    {
        Run($"print({expression})");
        Assert.Equal([expected], _printed);
    }

    [Fact]
    public void ScriptsIndexAndWalkCollections()
    {
        // The first call closes the generic type over int, the second constructs the list. Indexes
        // stay zero-based, in pairs too: list[0] becomes 6 + 1 = 7.
        Run("""
            local list = use("System.Collections.Generic.List`1")(use "int")()
            list:Add(5); list:Add(6); list[0] = list[1] + 1
            for index, item in pairs(list:ToArray()) do print(index, item) end
            """);
        Assert.Equal(["0\t7", "1\t6"], _printed);
    }

    /// <summary>
    /// The replacement of Busy that calls Counter.Busy enters itself again, hence the overflow; a
    /// table that holds itself has no end to convert.
    /// </summary>
    [Theory]
    [InlineData("this is not Lua", "test:1:")]
    [InlineData("\nlocal x = Counter.Nothing", "test:2: Counter has no member Nothing")]
    [InlineData("require 'absent'", "no loader has 'absent'")]
    [InlineData("Counter.Describe(true)", "no overload of Describe")]
    [InlineData("replace('Exempt', 'Value', print)", "no replaceable method")]
    [InlineData("replace('Counter', 'First', print)", "no replaceable method")]
    [InlineData("replace('Counter', 'Busy', function() return {} end); Counter.Busy(1)", "expected int")]
    [InlineData("replace('Counter', 'Busy', function() return Counter.Busy(1) end); Counter.Busy(1)", "overflow")]
    [InlineData("local t = {}; t[1] = t; Counter.Sum(t)", "cannot be handed")]
    public void AnErrorReachesTheCallerAndLeavesTheEnvironmentUsable(string code, string message)
    {
        Assert.Contains(message, Assert.Throws<ScriptException>(() => Run(code)).Message);
        GC.Collect();
        Run("collectgarbage(); print(Counter.Sum(1, 1))");
        Assert.Equal(["2"], _printed);
    }

    [Fact]
    public void ReplacementsOutliveTheirEnvironment()
    {
        // A method of its own, so that no local of the test still refers to earlier when the
        // collector runs.
        static void Patch()
        {
            var earlier = new ScriptEnvironment([typeof(Counter).Assembly], _ => { });
            earlier.AddLoader(name => name == "a.b"
                ? Encoding.UTF8.GetBytes("""
                    function Entry(n)
                      hotfix.replace('Patients.Counter', 'Busy', function() return n end)
                      return 'a result that nobody wants'
                    end
                    """)
                : null);
            earlier.Run("require 'a.b'", "chunk");
            Assert.Null(earlier.GetFunction<Action>("Absent"));
            // The replacement captures n, so 42 must outlive this call and the environment.
            // Action<int> drops the string that Entry returns.
            earlier.GetFunction<Action<int>>("Entry")!(42);
        }

        Patch();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Equal(42, Counter.Busy(0));

        // This replacement isn't in replaced, so Dispose wouldn't undo it. Removal goes by class
        // and method, whichever environment replaced it.
        Run("hotfix.remove('Patients.Counter', 'Busy')");
        Assert.Equal(0, Counter.Busy(0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEnvironmentThatNothingHoldsIsClosedOnTheLoopsThreadByAStepOrItsEnd(bool ending)
    {
        ConcurrentQueue<(string Line, int Thread)> printed = [];
        (string, int)[] closedHere = [("closed", Environment.CurrentManagedThreadId)];
        using (var stage = new Stage())
        {
            var dropped = Drop(line => printed.Enqueue((line, Environment.CurrentManagedThreadId)));
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.False(dropped.IsAlive);
            // Finalizers have run, yet the Lua state is still open: closing it is left to the
            // loop's thread, in a step or at the end of the using block.
            Assert.Empty(printed);

            if (!ending)
                stage.Step();
            Assert.Equal(ending ? [] : closedHere, printed);
        }
        Assert.Equal(closedHere, printed);
    }

    [Fact]
    public async Task TheFinalizerThreadWaitsForNoScript()
    {
        using ManualResetEventSlim inside = new(), leave = new();
        // Its print blocks, which keeps a script running while the dropped environment's finalizer
        // has to finish.
        var holder = new ScriptEnvironment([typeof(Counter).Assembly], _ =>
        {
            inside.Set();
            leave.Wait();
        });
        Drop(_ => { });
        var holding = Task.Run(() => holder.Run("print('held')", "chunk"));
        try
        {
            Assert.True(inside.Wait(TimeSpan.FromSeconds(10)));
            GC.Collect();
            // WaitForPendingFinalizers takes no timeout here, so the limit is put on a task that
            // runs it.
            await Task.Run(GC.WaitForPendingFinalizers).WaitAsync(TimeSpan.FromSeconds(10));
        }
        finally
        {
            // Lets the script go even after a failed assertion, and awaits it before the events it
            // uses are disposed.
            leave.Set();
            await holding;
        }
        // No Stage steps in this test, so it has the dropped environment closed itself.
        LuaState.CloseUnused(wait: true);
    }

    /// <summary>Makes an environment that nothing holds, whose scripts print "closed" as it is closed.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Drop(Action<string> print)
    {
        var dropped = new ScriptEnvironment([typeof(Counter).Assembly], print);
        dropped.Run("kept = setmetatable({}, { __gc = function() print('closed') end })", "chunk");
        return new WeakReference(dropped);
    }

    [Fact]
    public void ScriptFunctionsBecomeDelegatesOfEveryShape()
    {
        Run("""
            function Pair(a, b) return a .. ':' .. tostring(b) end
            function Twice(n) return n * 2 end
            function Note(a, b, c, d) print(a .. ' ' .. b .. ' ' .. c .. ' ' .. tostring(d)) end
            function Nothing() end
            function Sum(a, b, c, d, e) return a + b + c + d + e end
            """);
        Assert.Equal("x:true", _scripts.GetFunction<Func<string, bool, string>>("Pair")!("x", true));
        Assert.Equal(42, _scripts.GetFunction<Func<int, int>>("Twice")!(21));
        // A function that returns nothing gives the default of the delegate's result type.
        Assert.Equal(0, _scripts.GetFunction<Func<int>>("Nothing")!());
        Assert.Null(_scripts.GetFunction<Func<string>>("Nothing")!());
        _scripts.GetFunction<Action<int, double, string, Mood>>("Note")!(1, 2.5, "c", Mood.Calm);
        _scripts.GetFunction<Action>("Nothing")!();
        Assert.Equal(15, _scripts.GetFunction<Func<int, int, int, int, int, int>>("Sum")!(1, 2, 3, 4, 5));
        Assert.Equal(["1 2.5 c Calm"], _printed);
    }

    [Fact]
    public void WarmingUpLeavesEveryGlobalAsItWasAndPrintsNothing()
    {
        // tostring tells functions and tables apart by identity, so a global replaced under its
        // old name shows. Sorting is needed because pairs promises no order.
        Run("""
            function Globals()
              local seen = {}
              for name, value in pairs(_G) do seen[#seen + 1] = name .. '=' .. tostring(value) end
              for name, value in pairs(math) do seen[#seen + 1] = 'math.' .. name .. '=' .. tostring(value) end
              table.sort(seen)
              return table.concat(seen, ' ')
            end
            """);
        var globals = _scripts.GetFunction<Func<string>>("Globals")!;
        string before = globals();
        _scripts.WarmUp();
        Assert.Equal(before, globals());
        Assert.Empty(_printed);
    }

    [Fact]
    public void ThreadsTakeTurnsInLua()
    {
        // The replacement reads calls, goes out to C# through Counter.Sum, then writes seen + 1. A
        // thread let in during that call would lose updates and leave the total below 4000.
        Run("calls = 0; replace('Counter', 'Busy', function(n) local seen = calls; Counter.Sum(n); calls = seen + 1 end)");
        Parallel.For(0, 4000, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => Counter.Busy(i));
        Run("print(calls)");
        Assert.Equal(["4000"], _printed);
    }

    [Fact]
    public void AnEmptyHookRunsNoInitialiserAndAllocatesNothing()
    {
        var counter = new Counter(0) { Fixed = 1 };
        int[] numbers = [1];
        int Work() => Patients.Lazy.Plain() + counter.Add(1) + Counter.Echo(1) + Counter.First(numbers) + counter.Cell();
        // The first run takes the one-time costs. In the second, Add and Cell both give 2, so the
        // sum is 1 + 2 + 1 + 1 + 2 = 7.
        Work();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var sum = Work();
        Assert.Equal((7, 0L, 0), (sum, GC.GetAllocatedBytesForCurrentThread() - before, Witness.Initialisations));
    }
}
