namespace Sandrake.Config;

/// <summary>The "diagnostics" node: whether broken arguments and configuration throw.</summary>
public sealed class DiagnosticsConfig : ConfigNode
{
    public const string NodeKey = "diagnostics";

    public bool throwExceptions;

    public override string Key => NodeKey;
}
