namespace DouDiZhu.Engine;

/// <summary>A component that places children or sizes its object. Children are arranged before their parent.</summary>
public interface ILayout
{
    void Arrange();
}
