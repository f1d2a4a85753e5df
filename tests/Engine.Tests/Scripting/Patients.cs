/*
 * Gives scripts small methods to call and replace, with bodies simple enough to work out expected
 * values by hand. Scripts name members as text, the private _count among them, so renaming one
 * that a script uses breaks that script. Lazy's initialiser counts its runs in Witness, a separate
 * class, so that a test can read the count without initialising Lazy.
 */
using System.Collections;

namespace DouDiZhu.Engine.Tests.Patients;

// What the scripts under test operate on: one of every shape of method that the weaver has to cope with.

public enum Mood { Calm, Angry }

public class Counter(int start)
{
    private int _count = start;

    public string Name { get; set; } = "counter";
    public int Fixed { get; init; }
    public int Count => _count;

    public int Add(int amount) => _count += amount;
    public static string Describe(int number) => "int";
    public static string Describe(string text) => "string";
    public static string Describe(List<int> numbers, Mood mood = Mood.Angry) => $"{numbers.Sum()} {mood}";
    public static int Sum(params int[] numbers) => numbers.Sum();
    public static int Apply(Func<int, int> function) => function(20);
    public static T Echo<T>(T value) => value;
    public static void Fail() => throw new InvalidOperationException("out of order");
    public static int Busy(int value) => value;
    public static int First(ReadOnlySpan<int> numbers) => numbers[0];
    public static int Length<T>(T value) where T : allows ref struct => 1;
    public ref int Cell() => ref _count;

    public static bool Divide(in int dividend, ref int divisor, out long rest)
    {
        // Taken before divisor is overwritten: 17 and 5 give rest 2, then divisor 3.
        rest = dividend % divisor;
        divisor = dividend / divisor;
        return true;
    }

    public IEnumerator Steps(int times)
    {
        for (var i = 0; i < times; i++)
            yield return null;
    }
}

public sealed class Tally : Counter
{
    public Tally() : base(7) => Name = "tally";
}

public struct Pair<T>
{
    public T Left;

    public void Put(T value) => Left = value;
}

public static class Lazy
{
    /// <summary>
    /// Lazy has no static constructor, so the runtime needn't run this initialiser for a call of
    /// Plain, which reads no field.
    /// </summary>
    public static readonly int Made = Note();

    public static int Plain() => 1;

    private static int Note() => ++Witness.Initialisations;
}

public static class Witness
{
    public static int Initialisations { get; set; }
}

[NoHotfix]
public static class Exempt
{
    public static int Value() => 1;
}
