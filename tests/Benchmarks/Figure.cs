namespace DouDiZhu.Benchmarks;

/// <summary>
/// One measurement beside its floor: the least work of the same kind, measured in the same run and unit. Their ratio
/// can be compared between computers. A floor of NaN is none: the figure's limit stands alone.
/// </summary>
public sealed record Figure(string Name, double Value, string FloorName, double Floor, string Unit = "ms")
{
    /// <summary>A value above this fails the run, and so does a value that could not be measured (NaN).</summary>
    public double? Limit { get; init; }

    public bool IsWithinLimit => Limit is null || Value <= Limit;

    public override string ToString()
    {
        var verdict = Limit is null ? "" : $"; {(IsWithinLimit ? "within" : "OVER")} the limit of {Limit} {Unit}";
        if (double.IsNaN(Value))
            return $"{Name}: not measured{verdict}";
        string beside = double.IsNaN(Floor) ? "" : Floor > 0 ? $"= {Value / Floor:0.##} x {FloorName} ({Floor:0.#####} {Unit})" : $"beside {Floor} {Unit} for {FloorName}";
        return $"{Name}: {Value:0.####} {Unit}{(beside.Length > 0 ? " " : "")}{beside}{verdict}";
    }
}
