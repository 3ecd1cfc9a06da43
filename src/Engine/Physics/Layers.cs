namespace Nuzzleby.Engine.Physics;

/// <summary>The world's named layers, which a node's <see cref="Scenes.Node.Layer"/> indexes, and masks made of them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ragdoll = 1;
    public const int Ignoreall = 2;
    public const int PathCanvas = 3;
    public const int Obstacle = 4;
    public const int ReceiveRayCast = 5;
    public const int NoReceiveRayCast = 6;
    public const int Ground = 7;
    public const int Car = 8;

    /// <summary>Every layer: what a query sees when it names none.</summary>
    public const int All = ~0;

    static readonly string[] Names = ["Default", "Ragdoll", "Ignoreall", "PathCanvas", "Obstacle", "ReceiveRayCast", "NoReceiveRayCast", "Ground", "Car"];

    public static int Count => Names.Length;

    /// <summary>The index of a layer by name, or -1 when there is no such layer.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : "";

    /// <summary>The bit mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static bool InMask(int layer, int mask) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
