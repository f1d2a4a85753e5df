using System.Xml.Linq;

namespace DouDiZhu.Engine;

/// <summary>A mistake in a template or an animation, with the element that holds it.</summary>
public sealed class MarkupException(XElement element, string message) : Exception(message)
{
    public XElement Element => element;

    /// <summary>Runs the reading of one element, and blames it for a value that doesn't parse.</summary>
    internal static T Blame<T>(XElement element, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (FormatException fault)
        {
            throw new MarkupException(element, fault.Message);
        }
    }
}
