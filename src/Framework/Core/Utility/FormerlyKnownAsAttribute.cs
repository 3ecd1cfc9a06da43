namespace Sandrake;

/// <summary>Names a type used to have, so that configurations written with the old name still find it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface | AttributeTargets.Struct, AllowMultiple = true)]
public sealed class FormerlyKnownAsAttribute(string formerName) : Attribute
{
    public string FormerName { get; } = formerName;
}
