namespace DouDiZhu.Engine;

/// <summary>A script failed, or asked for something that the program does not have.</summary>
public sealed class ScriptException(string message) : Exception(message);
