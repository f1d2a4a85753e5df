namespace DouDiZhu.Benchmarks;

/// <summary>A group of figures. Every class that implements this is found and run.</summary>
public interface IBenchmark
{
    IEnumerable<Figure> Run();
}
